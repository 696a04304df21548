using System.Text.Json.Serialization;

namespace Hatchery.Dev.MapEditor;

/// <summary>The saved layout: every tile's cell and the building on it.</summary>
public sealed class MapData
{
    [JsonPropertyName("grids")] public List<MapGrid> grids { get; set; } = [];
}

/// <summary>One tile of the saved layout; an empty <see cref="prefab"/> is a free cell.</summary>
public sealed class MapGrid
{
    [JsonPropertyName("position")] public MapPosition position { get; set; } = new();
    [JsonPropertyName("prefab")] public string prefab { get; set; } = "";
}

public sealed class MapPosition
{
    [JsonPropertyName("x")] public float x { get; set; }
    [JsonPropertyName("y")] public float y { get; set; }
}

[JsonSerializable(typeof(MapData))]
internal sealed partial class MapDataJson : JsonSerializerContext;
