using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// Scales a root canvas so a layout made at the reference resolution fits the target: the scale
/// follows the width, the height, or a blend of the two (in log space, so 0.5 treats both fairly).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 DefaultReference = new(1080, 1920);

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;
    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFor(Vector2 target)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        var w = MathF.Log2(target.X / ReferenceResolution.X);
        var h = MathF.Log2(target.Y / ReferenceResolution.Y);
        var t = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, w + (h - w) * t);
    }
}
