using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchery.Server.Api;

namespace Hatchery.Server.Content;

/// <summary>
/// The files the content delivery service offers, read once from content/ at start.
/// Only files found here can be served, so a request can never name a path outside the content root.
/// </summary>
public sealed class ContentCatalogue
{
    public static readonly string[] Labels = ["global", "slime", "static", "store", "prefab"];

    private readonly Dictionary<(string Label, string Address), string> _paths;

    private ContentCatalogue(string version, IReadOnlyList<ContentEntry> entries, Dictionary<(string, string), string> paths)
    {
        Version = version;
        Entries = entries;
        _paths = paths;
        // Written once here, on the pool at start, instead of on the first client's request.
        Utf8Json = JsonSerializer.SerializeToUtf8Bytes(this, ReplyJson.Default.ContentCatalogue);
    }

    [JsonPropertyName("version")]
    public string Version { get; }

    [JsonPropertyName("entries")]
    public IReadOnlyList<ContentEntry> Entries { get; }

    /// <summary>The catalogue's reply body.</summary>
    [JsonIgnore]
    public byte[] Utf8Json { get; }

    public static ContentCatalogue Empty { get; } = new(VersionOf([]), [], []);

    public static ContentCatalogue Build(string root)
    {
        var entries = new List<ContentEntry>();
        var paths = new Dictionary<(string, string), string>();
        foreach (var label in Labels)
        {
            var folder = new DirectoryInfo(Path.Combine(root, label));
            if (!folder.Exists)
                continue;
            foreach (var file in folder.EnumerateFiles("*", SearchOption.AllDirectories))
            {
                if (file.LinkTarget != null || file.Name.StartsWith('.'))
                    continue;
                var address = Path.GetRelativePath(folder.FullName, file.FullName).Replace('\\', '/');
                entries.Add(new ContentEntry(address, label, file.Extension.TrimStart('.').ToLowerInvariant(), file.Length, HashOf(file)));
                paths[(label, address)] = file.FullName;
            }
        }
        entries.Sort((a, b) =>
        {
            var byLabel = string.CompareOrdinal(a.Label, b.Label);
            return byLabel != 0 ? byLabel : string.CompareOrdinal(a.Address, b.Address);
        });
        return new ContentCatalogue(VersionOf(entries), entries, paths);
    }

    /// <summary>The file behind a label and address, or null when the catalogue has no such entry.</summary>
    public string? PathOf(string label, string address) => _paths.GetValueOrDefault((label, address));

    /// <summary>SHA-256 of one line "label/address\tsize\tsha256\n" per entry, in catalogue order.</summary>
    private static string VersionOf(IEnumerable<ContentEntry> entries)
    {
        var text = new StringBuilder();
        foreach (var e in entries)
            text.Append(e.Label).Append('/').Append(e.Address).Append('\t').Append(e.Size).Append('\t').Append(e.Sha256).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static string HashOf(FileInfo file)
    {
        using var stream = file.OpenRead();
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }
}
