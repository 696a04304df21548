using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.Content;

/// <summary>
/// Every file of the content with its label, kind, size and hash, and a version that changes
/// whenever any of them does. Built from a folder with one sub-folder per label, or read from
/// the JSON a content host serves.
/// </summary>
public sealed class ContentCatalogue
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    private readonly Dictionary<string, ContentEntry> _byAddress = new(StringComparer.Ordinal);

    public ContentCatalogue(string version, IEnumerable<ContentEntry> entries)
    {
        Version = version;
        Entries = entries.ToList();
        foreach (var entry in Entries) _byAddress.TryAdd(entry.Address, entry);
    }

    public static ContentCatalogue Empty { get; } = new("", []);

    public string Version { get; }
    public IReadOnlyList<ContentEntry> Entries { get; }
    public IEnumerable<string> Labels => Entries.Select(e => e.Label).Distinct();

    public ContentEntry? Find(string address) => _byAddress.GetValueOrDefault(address);

    public IEnumerable<ContentEntry> InLabel(string label) => Entries.Where(e => e.Label == label);

    /// <summary>Builds the catalogue of <paramref name="root"/>: each sub-folder named in <paramref name="labels"/> (all when null) is a label.</summary>
    public static ContentCatalogue BuildFromFolder(string root, IEnumerable<string>? labels = null)
    {
        var wanted = labels?.ToHashSet(StringComparer.Ordinal);
        var entries = new List<ContentEntry>();
        foreach (var folder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            var label = Path.GetFileName(folder);
            if (wanted != null && !wanted.Contains(label)) continue;
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var address = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
                if (!ContentPath.IsSafeAddress(address)) continue;
                var bytes = File.ReadAllBytes(file);
                entries.Add(new ContentEntry(address, label, ContentTypes.FromAddress(address), bytes.Length, Hash(bytes)));
            }
        }
        return new ContentCatalogue(VersionOf(entries), entries);
    }

    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Hash(Stream stream) => Convert.ToHexStringLower(SHA256.HashData(stream));

    public string ToJson() => JsonSerializer.Serialize(new Document(Version, Entries.Select(Row.Of).ToList()), Json);

    /// <summary>
    /// Reads catalogue JSON. Entries with an unsafe label or address, or without a hash, are
    /// dropped and logged: they come from outside and become file paths. The kind of each file is
    /// told from its address, whatever the host calls it (hosts name kinds differently).
    /// </summary>
    public static ContentCatalogue FromJson(string json)
    {
        var doc = JsonSerializer.Deserialize<Document>(json, Json) ?? throw new InvalidDataException("The catalogue is empty.");
        var entries = new List<ContentEntry>();
        foreach (var row in doc.Entries ?? [])
        {
            if (!ContentPath.IsSafeLabel(row.Label) || !ContentPath.IsSafeAddress(row.Address) || row.Size < 0 || row.Sha256 is not { Length: 64 })
            {
                Log.Warning("Content", "Dropped a catalogue entry with an unsafe address or no hash.");
                continue;
            }
            entries.Add(new ContentEntry(row.Address!, row.Label!, ContentTypes.FromAddress(row.Address!), row.Size, row.Sha256.ToLowerInvariant()));
        }
        return new ContentCatalogue(doc.Version ?? "", entries);
    }

    private static string VersionOf(IEnumerable<ContentEntry> entries)
    {
        var text = new StringBuilder();
        foreach (var e in entries) text.Append(e.Label).Append('/').Append(e.Address).Append(' ').Append(e.Sha256).Append('\n');
        return Hash(Encoding.UTF8.GetBytes(text.ToString()))[..16];
    }

    private sealed record Document(string? Version, List<Row>? Entries);

    private sealed record Row(string? Address, string? Label, string? Type, long Size, [property: JsonPropertyName("sha256")] string? Sha256)
    {
        public static Row Of(ContentEntry e) => new(e.Address, e.Label, e.Type, e.Size, e.Sha256);
    }
}
