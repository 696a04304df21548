using Hatchery.ContentGen.Art;

namespace Hatchery.ContentGen.Slime;

/// <summary>
/// Where things sit on the shared canvas of every slime part picture (pixels, y down). Parts are drawn in a
/// 400 × 400 frame with the feet at (200, 360); the picture is <see cref="Width"/> wide with that frame centred,
/// so tails have room beside the body.
/// </summary>
public static class SlimeLayout
{
    public const int Width = 480;
    public const int Height = 400;

    /// <summary>How far the drawing frame is shifted right inside the picture.</summary>
    public const float Margin = (Width - Height) / 2f;

    public const float RootX = 200;
    public const float RootY = 360;
    public const float Bottom = 352;
    public const float EyeY = 255;
    public const float EyeLeftX = 160;
    public const float EyeRightX = 240;
    public const float MouthY = 296;
    public const float CheekY = 286;
    public const float CheekLeftX = 126;
    public const float CheekRightX = 274;
    public const float HeadY = 132;
    public const float TailX = 318;
    public const float TailY = 300;

    /// <summary>The slots each part type fills, in the order they are filled.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> SlotsByType = new Dictionary<string, string[]>
    {
        ["tail"] = ["tail-color", "tail-line", "tail-png"],
        ["body"] = ["body-color", "body-line"],
        ["head"] = ["head-color", "head-line", "head-png"],
        ["eye"] = ["eye", "eye-cheek"],
        ["mouth"] = ["mouth-color", "mouth-line", "mouth-png"],
        ["color"] = [],
    };

    /// <summary>The slime skeleton's slots, back to front.</summary>
    public static readonly string[] DrawOrder =
    [
        "shadow", "tail-color", "tail-line", "tail-png", "body-color", "body-line", "mouth-color", "mouth-line", "mouth-png",
        "eye-cheek", "eye", "eye-heart", "head-color", "head-line", "head-png", "eyepatch", "drop", "book", "magic wand",
    ];

    public static readonly string[] Extras = ["shadow", "magic wand", "book", "eyepatch", "drop"];

    public static readonly string[] HeartCodes = ["h1", "h2", "h3"];

    /// <summary>A transparent part picture whose canvas already draws in the 400 × 400 frame.</summary>
    public static Layer NewLayer()
    {
        var layer = new Layer(Width, Height);
        layer.Canvas.Translate(Margin, 0);
        return layer;
    }
}
