using System.Text.Json.Serialization;

namespace Hatchery.Server.Content;

/// <summary>One file of the catalogue: content/&lt;label&gt;/&lt;address&gt;.</summary>
public sealed record ContentEntry(
    [property: JsonPropertyName("address")] string Address,
    [property: JsonPropertyName("label")] string Label,
    [property: JsonPropertyName("type")] string Type,
    [property: JsonPropertyName("size")] long Size,
    [property: JsonPropertyName("sha256")] string Sha256);
