/*
 * Paints the start-up kit's sprites in code, pixel by pixel. Every sprite sits in a Lazy, so the
 * first read of its property runs the painting and later reads return the same Sprite. The
 * painting goes through Sliced, which hands a shading function to StartupArt.PaintPixels; that
 * function turns a pixel position into a colour by layering rounded shapes. Button bodies and box
 * colours come from StartupUi, so a change there also shows here.
 */
using static Hatchery.UI.Widgets.PixelShapes;

namespace Hatchery.UI.Widgets;

/// <summary>
/// Drawn stand-ins for the pieces of the UI kit, in the kit's sizes, colours and slices, for the
/// screens shown before the content is downloaded. Each is painted once per run.
/// </summary>
public static class StartupKitArt
{
    public static readonly Color FrameFill = Color.ParseHex("#FFF3E3");
    public static readonly Color FrameStroke = Color.ParseHex("#B98A6A");
    private static readonly Color Ink = Color.ParseHex("#3D2B4F");
    private static readonly Color HeaderColour = Color.ParseHex("#FFA87A");
    private static readonly Color GaugeTop = Color.ParseHex("#C6F27A");
    private static readonly Color GaugeBottom = Color.ParseHex("#7CCB5E");

    /// <summary>
    /// The 72-pixel border must hold the whole rounded corner: inset 7 plus radius 56 is 63, so
    /// stretching the middle does not bend the curve.
    /// </summary>
    private static readonly Lazy<Sprite> PopupSprite = new(() => Sliced("startup-popup", 240, 240, 72, (x, y) =>
    {
        var frame = StrokedFill(RoundRect(x, y, 7, 7, 226, 226, 56), FrameFill, FrameStroke, 10);
        return Over(frame, Color.White.WithAlpha(0.78f), Stroke(RoundRect(x, y, 18, 18, 204, 204, 42), 5));
    }));
    private static readonly Lazy<Sprite> BoxSprite = new(() => Sliced("startup-box", 120, 120, 36,
        (x, y) => StrokedFill(RoundRect(x, y, 4.5f, 4.5f, 111, 111, 28), StartupUi.BoxFill, StartupUi.BoxStroke, 5)));
    private static readonly Lazy<Sprite> HeaderSprite = new(() => Sliced("startup-header", 360, 110, 50, (x, y) => Button(x, y, 360, 110, HeaderColour)));
    private static readonly Lazy<Sprite> GaugeBackSprite = new(() => Sliced("startup-gauge-back", 120, 44, 20,
        (x, y) => StrokedFill(RoundRect(x, y, 4.5f, 4.5f, 111, 35, 19), Color.ParseHex("#8C6A58"), Ink, 5)));
    private static readonly Lazy<Sprite> GaugeFillSprite = new(() => Sliced("startup-gauge-fill", 120, 44, 20, (x, y) =>
    {
        // The blend runs down the height: y = 0 gives GaugeTop, y = 22 an even mix.
        var bar = Color.Lerp(GaugeTop, GaugeBottom, y / 44f).WithAlpha(Coverage(RoundRect(x, y, 3, 3, 114, 38, 19)));
        return Over(bar, Color.White.WithAlpha(0.47f), Coverage(RoundRect(x, y, 19, 7, 82, 6, 3)));
    }));
    /// <summary>
    /// Keys come from StartupUi.ButtonBodies, so ButtonOf throws KeyNotFoundException for a colour
    /// without an entry there.
    /// </summary>
    private static readonly Dictionary<Define.ButtonColor, Lazy<Sprite>> ButtonSprites = StartupUi.ButtonBodies.ToDictionary(
        b => b.Key, b => new Lazy<Sprite>(() => Sliced("startup-btn-" + b.Key, 240, 120, 50, (x, y) => Button(x, y, 240, 120, b.Value))));

    public static Sprite Popup => PopupSprite.Value;
    public static Sprite Box => BoxSprite.Value;
    public static Sprite Header => HeaderSprite.Value;
    public static Sprite GaugeBack => GaugeBackSprite.Value;
    public static Sprite GaugeFill => GaugeFillSprite.Value;
    public static Sprite ButtonOf(Define.ButtonColor color) => ButtonSprites[color].Value;

    // A rounded body on a darker lip, a shine along the top, and an ink-tinted rim.
    private static Color Button(float x, float y, float w, float h, Color body)
    {
        var r = h * 0.36f;
        var lip = RoundRect(x, y, 4, 4, w - 8, h - 8, r);
        var colour = Color.Lerp(body, Ink, 0.28f).WithAlpha(Coverage(lip));
        // The body is 10 pixels shorter than the lip, which leaves the darker lip visible below
        // it. At h = 120 the body ends at 106 and the lip at 116.
        colour = Over(colour, body, Coverage(RoundRect(x, y, 4, 4, w - 8, h - 18, r)));
        colour = Over(colour, Color.White.WithAlpha(0.43f), Coverage(RoundRect(x, y, 18, 12, w - 36, (h - 18) * 0.3f, (h - 18) * 0.15f)));
        return Over(colour, Color.Lerp(body, Ink, 0.55f), Stroke(lip, 6));
    }

    /// <summary>
    /// Multiplying by fill.A keeps a translucent fill translucent instead of making it opaque
    /// inside the shape.
    /// </summary>
    private static Color StrokedFill(float distance, Color fill, Color stroke, float width) =>
        Over(fill.WithAlpha(fill.A * Coverage(distance)), stroke, Stroke(distance, width));

    private static Sprite Sliced(string name, int width, int height, float border, Func<float, float, Color> shade) =>
        new(StartupArt.PaintPixels(name, width, height, shade), name, border: new Vector4(border, border, border, border));
}
