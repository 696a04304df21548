/*
 * Builds one JSON file per locale from the shared string entries. Run reads and checks all entries
 * first, then calls Write twice with a different text selector, so a bad entry stops the run
 * before either file is written. Both files carry the same keys and the same asset table.
 */
using System.Text.Json.Nodes;
using Hatchery.ContentGen.Catalog;
using Hatchery.ContentGen.Ui;

namespace Hatchery.ContentGen.Locale;

/// <summary>
/// Writes content/locale/ko-KR.json and en-US.json: the string tables from Locale/strings/*.txt and the asset table
/// "AssetTable" (reward codes → their item icon address), in the format of docs/formats/locale.md.
/// </summary>
public sealed class LocaleGenerator : IGenerator
{
    /// <summary>
    /// Fixes which tables are accepted and their order in the output; a table without entries is
    /// still written, as an empty object.
    /// </summary>
    public static readonly string[] Tables = ["UITable", "PopupHeader", "MessageCode", "ToastTable", "PatchTable", "ScrollViewCodeTable"];

    public string Name => "locale";

    public void Run(ContentWriter writer)
    {
        var entries = StringTableSource.ReadFolder(StringTableSource.FolderIn(RepoRoot.Find()));
        // The check spans all source files, and the same key may appear in two different tables.
        // Without it, a later entry would silently replace an earlier one in the JSON object.
        var duplicate = entries.GroupBy(e => (e.Table, e.Key)).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException($"[ContentGen] duplicate key {duplicate.Key.Key} in {duplicate.Key.Table}");
        }
        // Write visits only the names in Tables, so an entry of another table would otherwise
        // vanish from the output.
        var unknown = entries.FirstOrDefault(e => !Tables.Contains(e.Table));
        if (unknown is not null)
        {
            throw new InvalidOperationException($"[ContentGen] unknown table {unknown.Table}");
        }
        Write(writer, "ko-KR", entries, e => e.Korean);
        Write(writer, "en-US", entries, e => e.English);
    }

    private static void Write(ContentWriter writer, string locale, IReadOnlyList<StringEntry> entries, Func<StringEntry, string> text)
    {
        var tables = new JsonObject();
        foreach (var table in Tables)
        {
            var node = new JsonObject();
            foreach (var entry in entries.Where(e => e.Table == table))
            {
                node[entry.Key] = text(entry);
            }
            tables[table] = node;
        }
        // Built anew for each locale, since a JSON node can belong to only one parent.
        var assets = new JsonObject();
        foreach (var code in RewardCodes())
        {
            assets[code] = PatchSpriteGenerator.ItemIcon(code);
        }
        foreach (var (goods, amount, _) in InfoArt.StoreGoods)
        {
            assets[$"{goods}_{amount}"] = InfoArt.StoreGoodsPicture(goods, amount);
        }
        var root = new JsonObject
        {
            ["locale"] = locale,
            ["tables"] = tables,
            ["assets"] = new JsonObject { ["AssetTable"] = assets },
        };
        writer.WriteText("locale", locale + ".json", root.ToJsonString(Json.Options) + "\n");
    }

    /// <summary>
    /// Vouchers contribute their full code, such as "nest-slot-ticket@2", so each ladder step has
    /// its own key.
    /// </summary>
    private static IEnumerable<string> RewardCodes() =>
        GoodsCatalog.All.Select(g => g.Code)
            .Concat(Ratings.Names)
            .Concat(PartCatalog.All.Select(p => p.Code))
            .Concat(VoucherCatalog.All.Select(v => v.Code));
}
