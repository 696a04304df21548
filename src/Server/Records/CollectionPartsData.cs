using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The part ids the player has collected.</summary>
public sealed record CollectionPartsData([property: JsonPropertyName("parts")] IReadOnlyList<int> Parts);
