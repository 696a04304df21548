using Hatchery.Engine.UI;
using System.Text.Json;
using Hatchery.Core.Scenes;

namespace Hatchery.Dev.MapEditor;

/// <summary>
/// The map editor's scene: every tile by its cell, and the layout file they are saved to and loaded from
/// ("TavrinMapData.json" in the temporary folder; saving also puts the text on the clipboard).
/// </summary>
public sealed class HomeSceneTest : BaseScene
{
    public const string FileName = "TavrinMapData.json";
    private const string LogTag = "HomeSceneTest";

    private readonly OrderedDictionary<Vector2, Tile> _tileColliderTests = new();
    private MapData _mapData = new();
    public TileGrid? Grid;
    public InputField? addr;
    public string m_FilePath = "";
    public FileInfo? m_FileInfori1;
    public ArchitecturePlacer? Placer;
    /// <summary>The folder of the layout file: the system's temporary folder unless the host is told otherwise.</summary>
    public string TemporaryFolder = Path.GetTempPath();
    /// <summary>Runs once the scene is ready, for whoever builds its screen.</summary>
    public Action? OnReady;

    public IReadOnlyDictionary<Vector2, Tile> Tiles => _tileColliderTests;
    public MapData MapData => _mapData;
    public string FilePath => Path.Combine(TemporaryFolder, FileName);

    public void Register(Tile tile) => _tileColliderTests[tile.GridPosition] = tile;

    public override void Init()
    {
        base.Init();
        for (var x = -11; x <= -9; x++)
        for (var y = -6; y <= -5; y++)
        {
            if (_tileColliderTests.TryGetValue(new Vector2(x, y), out var tile) && tile.Renderer != null)
                tile.Renderer.Color = new Color(1, 0, 0, 1);
        }
        OnReady?.Invoke();
    }

    public void Serialize()
    {
        m_FilePath = FilePath;
        _mapData.grids.Clear();
        foreach (var (cell, tile) in _tileColliderTests)
            _mapData.grids.Add(new MapGrid { position = new MapPosition { x = cell.X, y = cell.Y }, prefab = tile.Name });
        var json = JsonSerializer.Serialize(_mapData, MapDataJson.Default.MapData);
        File.WriteAllText(m_FilePath, json + "\n");
        m_FileInfori1 = new FileInfo(m_FilePath);
        if (addr != null) addr.Value = m_FilePath;
        Host.Clipboard.SetText(json);
    }

    /// <summary>Loads the layout file onto the tiles it names; a missing or unreadable file changes nothing and says why.</summary>
    public void GenerateMap()
    {
        Log.Info(LogTag, "GenerateMap");
        var path = FilePath;
        MapData? data;
        try
        {
            data = JsonSerializer.Deserialize(File.ReadAllText(path), MapDataJson.Default.MapData);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Fail($"{path}: {e.Message}");
            return;
        }
        if (data == null)
        {
            Fail($"{path} holds no layout.");
            return;
        }
        _mapData = data;
        foreach (var cell in data.grids)
        {
            if (!_tileColliderTests.TryGetValue(new Vector2(cell.position.x, cell.position.y), out var tile))
            {
                Log.Warning(LogTag, $"No tile at {cell.position.x}, {cell.position.y}");
                continue;
            }
            // The file's building replaces the tile's, so no building is left standing that no tile knows of.
            Placer?.Remove(tile);
            tile.Name = cell.prefab ?? "";
            Log.Info(LogTag, tile.Name);
            if (string.IsNullOrEmpty(tile.Name) || Placer == null || Grid == null) continue;
            Log.Info(LogTag, tile.Name);
            Placer.Place(tile, tile.Name, Grid.GetCellCenterWorld((int)cell.position.x, (int)cell.position.y));
        }
    }

    public void Reset()
    {
        foreach (var tile in _tileColliderTests.Values)
        {
            if (Placer != null) Placer.Remove(tile);
            else tile.Name = "";
        }
    }

    private void Fail(string message)
    {
        Log.Error(LogTag, message);
        if (addr != null) addr.Value = message;
    }
}
