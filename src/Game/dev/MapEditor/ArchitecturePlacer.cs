namespace Hatchery.Dev.MapEditor;

/// <summary>Puts buildings on tiles and takes them off, through the templates of the buildings.</summary>
public sealed class ArchitecturePlacer
{
    public const string TemplateFolder = "Dev/Architectures/";

    private readonly Func<string, GameObject?> _instantiate;
    private readonly Action<GameObject> _destroy;

    public ArchitecturePlacer(Func<string, GameObject?> instantiate, Action<GameObject> destroy)
    {
        _instantiate = instantiate;
        _destroy = destroy;
    }

    /// <summary>Builds <paramref name="architecture"/> on the tile at <paramref name="position"/> (the tile's own when none).</summary>
    public void Place(Tile tile, string architecture, Vector3? position = null)
    {
        var building = _instantiate(TemplateFolder + architecture + ".prefab");
        tile.Name = architecture;
        tile.go = building;
        if (building == null) return;
        building.Transform.Position = position ?? tile.Transform.Position;
        building.GetComponent<Architecture>()?.SetSortingOrder();
    }

    public void Remove(Tile tile)
    {
        if (tile.go != null) _destroy(tile.go);
        tile.go = null;
        tile.Name = "";
    }
}
