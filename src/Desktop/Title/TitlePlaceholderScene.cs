/*
 * Builds a still picture in one pass: Build makes the camera, then passes each shape and line of
 * text to a helper that creates an object, places it and sets up its component. Positions and text
 * sizes are in world units around a camera left at its default position. Overlap is decided by
 * sorting order, not by depth, since every object sits at z 0.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Desktop.Title;

/// <summary>
/// The title the program shows until the game's own start-up scene exists: a sky, a hill, a slime
/// and a welcome in Korean and English. One world unit is 100 pixels of the 1080 x 1920 layout.
/// </summary>
internal sealed class TitlePlaceholderScene : Scene
{
    public const string Name = "Title";
    public const string KoreanWelcome = "말랑말랑 슬라임 농장에 어서 오세요!";
    public const string EnglishWelcome = "Welcome to Hatchery";

    public static readonly Color Sky = Color.ParseHex("#BFE9F5");
    private static readonly Color Hill = Color.ParseHex("#9ED98F");
    private static readonly Color Ink = Color.ParseHex("#3B2A3F");

    protected override void Build(EngineHost host)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        // Half the view's height: 1920 layout pixels at 100 per unit are 19.2 units, so 9.6 above
        // and below the centre.
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Sky;

        // Orders 0, 1 and 2 stack hill, shadow and slime, which overlap.
        AddSprite("Hill", PlaceholderArt.Disc("placeholder-hill", Hill, 512, 256), new Vector3(0, -8.2f, 0), new Vector3(4.2f, 5.2f, 1), order: 0);
        AddSprite("Shadow", PlaceholderArt.Disc("placeholder-shadow", Color.Black.WithAlpha(0.18f), 256, 64), new Vector3(0, -3.1f, 0), new Vector3(1.5f, 1.5f, 1), order: 1);
        AddSprite("Slime", PlaceholderArt.Slime(), new Vector3(0, -1.4f, 0), new Vector3(1.6f, 1.6f, 1), order: 2);

        AddText("KoreanWelcome", KoreanWelcome, new Vector3(0, 3.6f, 0), 0.58f, bold: true);
        AddText("EnglishWelcome", EnglishWelcome, new Vector3(0, 2.6f, 0), 0.5f, bold: false);
    }

    private static void AddSprite(string name, Texture texture, Vector3 position, Vector3 scale, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture);
        renderer.SortingOrder = order;
    }

    private static void AddText(string name, string text, Vector3 position, float size, bool bold)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var label = go.AddComponent<CenteredText>();
        label.Text = text;
        label.Size = size;
        label.Bold = bold;
        label.Color = Ink;
        // CenteredText multiplies this by pixels per unit, as it does Size, so 0.04 is 4 layout
        // pixels.
        label.OutlineWidth = 0.04f;
        label.OutlineColor = Color.White;
        // Above the sprites' highest order, 2, so no sprite covers the text.
        label.SortingOrder = 10;
    }
}
