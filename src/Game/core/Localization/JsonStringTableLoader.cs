using System.Text.Json;

namespace Hatchery.Core.Localization;

/// <summary>
/// String tables from one JSON file per locale ("ko-KR.json"): an object of tables, each an object
/// of key → text. A table named in <see cref="AssetTableNames"/> maps keys to content addresses.
/// </summary>
public sealed class JsonStringTableLoader : IStringTableLoader
{
    private const string Tag = "LocalizationManager";
    public static readonly IReadOnlySet<string> AssetTableNames = new HashSet<string>(StringComparer.Ordinal) { "AssetTable" };

    private readonly string _folder;

    public JsonStringTableLoader(string folder)
    {
        _folder = folder;
        Locales = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : [];
        if (Locales.Count == 0) Log.Warning(Tag, $"No string tables in {folder}");
    }

    public IReadOnlyList<string> Locales { get; }

    public LocaleTables Load(string locale)
    {
        var tables = new LocaleTables();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, locale + ".json")));
            foreach (var table in TablesOf(doc.RootElement))
            {
                if (table.Value.ValueKind != JsonValueKind.Object) continue;
                var entries = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var entry in table.Value.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.String) entries[entry.Name] = entry.Value.GetString()!;
                }
                if (AssetTableNames.Contains(table.Name)) tables.Assets[table.Name] = entries;
                else tables.Strings.Add(new(table.Name, entries));
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error(Tag, $"The string tables of {locale} could not be read: {e.Message}");
        }
        return tables;
    }

    /// <summary>
    /// The tables of a locale file: those under "tables" and "assets" in the shipped files, or the
    /// root's own members in the flat form.
    /// </summary>
    private static IEnumerable<JsonProperty> TablesOf(JsonElement root)
    {
        var shipped = false;
        foreach (var group in new[] { "tables", "assets" })
        {
            if (!root.TryGetProperty(group, out var tables) || tables.ValueKind != JsonValueKind.Object) continue;
            shipped = true;
            foreach (var table in tables.EnumerateObject()) yield return table;
        }
        if (shipped) yield break;
        foreach (var table in root.EnumerateObject()) yield return table;
    }
}
