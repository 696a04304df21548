/*
 * Assembles the map editor in two stages. Build makes the camera, the scene component, the grid
 * and its tiles, and leaves ShowScreen in OnReady, which HomeSceneTest.Init invokes after tinting
 * its marked cells. ShowScreen then creates the editor, gives it hidden samples of the buildings
 * and wires the buttons: modes, history and flipping go to the editor, file actions and reset to
 * the scene. Editor and scene share one ArchitecturePlacer, so both fill and clear tiles by the
 * same rules.
 */
using Hatchery.Engine.UI;
using Hatchery.Dev.Scenes;
using Hatchery.Engine.Physics;
using Hatchery.Game.Scenes;

namespace Hatchery.Dev.MapEditor;

/// <summary>
/// The map editor's scene: an isometric field of tiles on the "TileMap" layer, the editor and its screen with the
/// palette of buildings, the mode, history and file buttons and the saved file's path.
/// </summary>
public sealed class HomeSceneTestLayout : Scene
{
    public const string SceneName = "HomeSceneTest";
    /// <summary>The field's cells run from -Extent to +Extent on both axes.</summary>
    public const int Extent = 12;

    protected override void Build(EngineHost host)
    {
        var camera = WorldLayout.Camera(DevSceneLayout<HomeSceneTest>.Sky);
        var scene = new GameObject(nameof(HomeSceneTest)).AddComponent<HomeSceneTest>();
        var grid = new GameObject("Grid").AddComponent<TileGrid>();
        // GenerateMap places loaded buildings only when both Grid and Placer are set.
        scene.Grid = grid;
        var placer = new ArchitecturePlacer(address => Managers.Resource.Instantiate(address), Managers.Resource.Destroy);
        scene.Placer = placer;
        // Both bounds are included: with Extent 12 each axis has 25 cells, 625 tiles in all.
        for (var x = -Extent; x <= Extent; x++)
        for (var y = -Extent; y <= Extent; y++)
            Tile(grid, x, y);
        scene.OnReady = () => ShowScreen(scene, camera, placer);
    }

    private static void Tile(TileGrid grid, int x, int y)
    {
        var go = new GameObject($"Tile {x},{y}") { Layer = MapEditorController.TileMapLayer };
        go.Transform.SetParent(grid.Transform);
        go.Transform.Position = grid.GetCellCenterWorld(x, y);
        var renderer = go.AddComponent<SpriteRenderer>();
        // One above the backdrop's order, so the tiles draw over it.
        renderer.SortingOrder = WorldLayout.BackdropOrder + 1;
        WorldLayout.Picture(go, "Dev/tile.png");
        go.AddComponent<BoxCollider2D>().Size = grid.CellSize;
        var tile = go.AddComponent<Tile>();
        // HomeSceneTest.Init tints cells through this reference and skips tiles that lack it.
        tile.Renderer = renderer;
    }

    private static void ShowScreen(HomeSceneTest scene, Camera camera, ArchitecturePlacer placer)
    {
        // Without a screen the tiles stay, but no editor is created.
        if (Managers.UI.ShowSceneUI<UI_DevScene>() is not { } screen) return;
        // The editor wakes with its palette, camera and screen known, so its first activation makes the palette.
        var editorObject = new GameObject(nameof(MapEditorController));
        editorObject.SetActive(false);
        var editor = editorObject.AddComponent<MapEditorController>();
        editor.cam = camera;
        editor.Placer = placer;
        editor.PaletteButton = PaletteButton;
        editor.listView = screen.Palette;
        foreach (var name in DevArchitectures.Names)
        {
            // A building whose template yields no object is left out of the palette.
            if (Managers.Resource.Instantiate(ArchitecturePlacer.TemplateFolder + name + ".prefab") is not { } sample) continue;
            // Samples are hidden because PaletteButton needs only their name and sprite.
            sample.SetActive(false);
            editor.architectures.Add(sample.GetComponent<Architecture>()!);
        }
        editorObject.SetActive(true);
        screen.SetTitle(Managers.Localization.GetString("맵 에디터", "UITable"));
        screen.DockButtonsLeft();
        screen.Palette.GameObject.SetActive(true);
        screen.Address.GameObject.SetActive(true);
        // Serialize shows the saved path here and a failed load its message; until this assignment
        // both skip the field.
        scene.addr = screen.Address;
        string T(string key) => Managers.Localization.GetString(key, "UITable");
        screen.AddButton("MoveButton", T("이동"), editor.MoveMode, Define.ButtonColor.Blue);
        screen.AddButton("EraseButton", T("지우기"), editor.EraseMode, Define.ButtonColor.Red);
        screen.AddButton("UndoButton", T("되돌리기"), editor.Undo, Define.ButtonColor.Yellow);
        screen.AddButton("RedoButton", T("다시 하기"), editor.Redo, Define.ButtonColor.Yellow);
        screen.AddButton("FlipButton", T("뒤집기"), editor.FlipLast, Define.ButtonColor.Purple);
        screen.AddButton("SaveButton", T("저장"), scene.Serialize, Define.ButtonColor.Green);
        screen.AddButton("LoadButton", T("불러오기"), scene.GenerateMap, Define.ButtonColor.Green);
        screen.AddButton("ResetButton", T("모두 지우기"), scene.Reset, Define.ButtonColor.Gray);
    }

    private static Button PaletteButton(Transform parent, Architecture architecture)
    {
        var go = GameObject.CreateUi(architecture.GameObject.Name);
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = Vector3.Zero;
        var image = go.AddComponent<Image>();
        var sprite = architecture.renderer?.Sprite;
        image.Sprite = sprite;
        // Twice the sprite's region, so a 32 by 48 region gives a 64 by 96 button; without a
        // sprite the size is left as created.
        if (sprite != null) go.RectTransform!.SizeDelta = new Vector2(sprite.Region.Width * 2, sprite.Region.Height * 2);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
