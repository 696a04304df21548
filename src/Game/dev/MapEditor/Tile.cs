namespace Hatchery.Dev.MapEditor;

/// <summary>One cell of the editor's map, with the building standing on it, if any.</summary>
public sealed class Tile : Behaviour
{
    private TileGrid? _grid;
    public Vector2 GridPosition;
    public bool isPossable;
    public SpriteRenderer? Renderer;
    /// <summary>The name of the building on the tile; empty when the tile is free.</summary>
    public new string Name = "";
    public GameObject? go;

    protected override void Awake()
    {
        _grid = Host.World.FindObjectOfType<TileGrid>();
        var scene = Host.World.FindObjectOfType<HomeSceneTest>();
        if (_grid == null || scene == null) return;
        var (x, y) = _grid.WorldToCell(Transform.Position);
        GridPosition = new Vector2(x, y);
        scene.Register(this);
    }
}
