/*
 * Checks the map editor's draw and erase commands, first invoked directly on a tile and then
 * through the controller by simulated clicks, key presses and drags. The constructor builds a grid
 * of nine tiles with colliders, a tagged camera and a placer whose two callbacks create and
 * destroy plain building objects. A tile is looked up by its cell, and the shared building count
 * shows whether a command really placed or removed something. The controller is assembled on
 * demand by a helper, so the command tests run without it.
 */
using System.Numerics;
using Hatchery.Dev.MapEditor;
using Hatchery.Engine.Input;
using Hatchery.Engine.Physics;

namespace Hatchery.Game.Tests.Dev.MapEditor;

/// <summary>The editor's commands and its history and camera, on a field of three by three tiles without the game's hub.</summary>
public sealed class MapEditorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TileGrid _grid;
    private readonly Dictionary<(int, int), Tile> _tiles = [];
    private readonly ArchitecturePlacer _placer;
    private readonly Camera _camera;
    /// <summary>
    /// Goes up in the placer's create callback and down in its release callback, so it is the
    /// number of buildings standing now, not the number ever made.
    /// </summary>
    private int _buildings;

    public MapEditorTests()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        _camera = cameraObject.AddComponent<Camera>();
        _grid = new GameObject("Grid").AddComponent<TileGrid>();
        for (var x = -1; x <= 1; x++)
        for (var y = -1; y <= 1; y++)
        {
            var go = new GameObject($"Tile {x},{y}") { Layer = MapEditorController.TileMapLayer };
            go.Transform.Position = _grid.GetCellCenterWorld(x, y);
            go.AddComponent<BoxCollider2D>().Size = _grid.CellSize;
            _tiles[(x, y)] = go.AddComponent<Tile>();
        }
        _placer = new ArchitecturePlacer(address =>
        {
            _buildings++;
            var building = new GameObject(address);
            building.AddComponent<SpriteRenderer>();
            building.AddComponent<Architecture>();
            return building;
        }, building =>
        {
            _buildings--;
            EngineObject.Destroy(building);
        });
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private Tile At(int x, int y) => _tiles[(x, y)];

    /// <summary>
    /// The rows fit 10 * x - 1000 * y with the fraction cut toward zero: (1, 2) gives 10 - 2000 =
    /// -1990, (0.5, -0.25) gives 5 + 250 = 255, and -1.5 becomes -1. Height therefore outweighs
    /// sideways position.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2.0f, -1990)]
    [InlineData(0.5f, -0.25f, 255)]
    [InlineData(-0.15f, 0f, -1)]
    public void A_building_lower_or_further_right_is_drawn_in_front(float x, float y, int order) =>
        Assert.Equal(order, Architecture.SortingOrderAt(new Vector3(x, y, 0)));

    [Fact]
    public void Cells_and_world_points_agree()
    {
        Assert.Equal(new Vector3(0.5f, 0.25f, 0), _grid.GetCellCenterWorld(1, 0));
        // The point lies 0.1 right of and 0.05 below the centre of cell (1, 0), so the lookup must
        // accept points off the centre; the next check takes a centre back to its own cell.
        Assert.Equal((1, 0), _grid.WorldToCell(new Vector3(0.6f, 0.2f, 0)));
        Assert.Equal((-1, 1), _grid.WorldToCell(_grid.GetCellCenterWorld(-1, 1)));
    }

    [Fact]
    public void Drawing_on_an_occupied_tile_and_erasing_a_free_one_change_and_record_nothing()
    {
        var draw = new Draw(_placer, "House");
        Assert.NotNull(draw.Invoke(At(0, 0)));

        // A command that changes nothing returns null instead of a history entry. The name and the
        // count below show that the first house was neither replaced nor doubled.
        Assert.Null(new Draw(_placer, "Tree").Invoke(At(0, 0)));
        Assert.Null(new Erase(_placer).Invoke(At(1, 1)));
        Assert.Equal("House", At(0, 0).Name);
        Assert.Equal(1, _buildings);
    }

    [Fact]
    public void Draw_erase_undo_undo_then_redo_redo_walks_the_history_both_ways()
    {
        var drawn = new Draw(_placer, "House").Invoke(At(1, 0))!;
        var erased = new Erase(_placer).Invoke(At(1, 0))!;
        Assert.Equal(("", 0), (At(1, 0).Name, _buildings));

        // Erasing released the first building, so this undo has to create a second one through the
        // placer, with the tile's position and a sorting order worked out from it.
        erased.Undo();
        Assert.Equal(("House", 1), (At(1, 0).Name, _buildings));
        Assert.Equal(Architecture.SortingOrderAt(At(1, 0).Transform.Position), At(1, 0).go!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(At(1, 0).Transform.Position, At(1, 0).go!.Transform.Position);
        // The building standing here is not the one this draw made, because the erase and its undo
        // replaced it. The draw's undo must therefore work on what the tile holds now.
        drawn.Undo();
        Assert.Equal(("", 0), (At(1, 0).Name, _buildings));

        drawn.Redo();
        Assert.Equal(("House", 1), (At(1, 0).Name, _buildings));
        erased.Redo();
        Assert.Equal(("", 0, null), (At(1, 0).Name, _buildings, At(1, 0).go));
    }

    /// <summary>
    /// Filled by the palette callback in Editor() and null until the controller has built its
    /// palette; invoking its click stands for choosing the house.
    /// </summary>
    private Hatchery.Engine.UI.Button? _houseButton;

    private MapEditorController Editor()
    {
        var go = new GameObject("Editor");
        // The object stays inactive while its camera, placer, palette parent and buildings are
        // assigned, so the controller first becomes active with them in place.
        go.SetActive(false);
        var editor = go.AddComponent<MapEditorController>();
        editor.cam = _camera;
        editor.Placer = _placer;
        editor.listView = new GameObject("Palette").Transform;
        editor.architectures.Add(new GameObject("House").AddComponent<Architecture>());
        editor.PaletteButton = (parent, architecture) => _houseButton = GameObject.CreateUi(architecture.GameObject.Name).AddComponent<Hatchery.Engine.UI.Button>();
        go.SetActive(true);
        return editor;
    }

    private void ClickTile(int x, int y) => _host.ClickAt(_host.ScreenPointOf(At(x, y).GameObject));

    [Fact]
    public void Clicks_before_a_palette_choice_do_nothing_and_a_new_draw_after_an_undo_empties_the_redo_stack()
    {
        var editor = Editor();
        ClickTile(0, 0);
        Assert.Equal((0, 0), (_buildings, editor.UndoCount));

        // Choosing move after erase leaves the erase command current. The click that follows lands
        // on a free tile, so no undo entry appears.
        editor.EraseMode();
        editor.MoveMode();
        Assert.IsType<Erase>(editor.CurrentCommand);
        ClickTile(0, 0);
        Assert.Equal(0, editor.UndoCount);

        _houseButton!.OnClick.Invoke();
        Assert.Equal(MapEditorController.Mode.Draw, editor.CurrentMode);
        ClickTile(0, 0);
        ClickTile(1, 0);
        Assert.Equal((2, 2), (_buildings, editor.UndoCount));
        Assert.Equal("House", At(1, 0).Name);

        // Undo moves one entry across: two undo entries become one undo and one redo, and one of
        // the two houses goes.
        editor.Undo();
        Assert.Equal((1, 1, 1), (_buildings, editor.UndoCount, editor.RedoCount));
        // The new draw brings the undo count back to 2 and drops the redo entry, which belonged to
        // a history that no longer applies.
        ClickTile(-1, 0);
        Assert.Equal((2, 0), (editor.UndoCount, editor.RedoCount));
    }

    [Fact]
    public void Holding_space_pans_instead_of_clicking_and_the_camera_glides_on_until_the_force_is_spent()
    {
        var editor = Editor();
        editor.EraseMode();
        // The house is drawn without going through the editor, in erase mode, so a click that got
        // past the space key would remove it and fail the name check below.
        new Draw(_placer, "House").Invoke(At(0, 0));
        _host.ScriptedInput.PressKey(Key.Space);

        ClickTile(0, 0);
        Assert.Equal("House", At(0, 0).Name);

        var start = _camera.Transform.Position;
        _host.DragAt(new Vector2(540, 960), new Vector2(-200, 0), frames: 5);
        Assert.NotEqual(start, _camera.Transform.Position);
        Assert.True(editor.DirectionForce.Length() > 0);

        // The drag is over, so movement in the next single frame can come only from the force left
        // behind.
        var gliding = _camera.Transform.Position;
        _host.Step();
        Assert.NotEqual(gliding, _camera.Transform.Position);
        // 400 frames are enough for the force to reach exactly zero rather than just a small
        // value; five more frames then leave the camera in place.
        _host.Step(400);
        Assert.Equal(Vector3.Zero, editor.DirectionForce);
        var still = _camera.Transform.Position;
        _host.Step(5);
        Assert.Equal(still, _camera.Transform.Position);
        _host.ScriptedInput.ReleaseKey(Key.Space);
    }
}
