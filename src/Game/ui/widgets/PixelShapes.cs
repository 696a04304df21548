namespace Hatchery.UI.Widgets;

/// <summary>Signed distances and coverage in pixels, for the pictures the start-up screens paint: below zero is inside.</summary>
public static class PixelShapes
{
    /// <summary>A rounded rectangle given by its top-left corner and size.</summary>
    public static float RoundRect(float x, float y, float left, float top, float width, float height, float radius)
    {
        var qx = MathF.Abs(x - (left + width / 2)) - (width / 2 - radius);
        var qy = MathF.Abs(y - (top + height / 2)) - (height / 2 - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    public static float Circle(float x, float y, float cx, float cy, float radius) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>How much of a pixel the shape covers, one pixel of soft edge.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    /// <summary>Coverage of a line of the given width along the shape's edge.</summary>
    public static float Stroke(float distance, float width) => Coverage(MathF.Abs(distance) - width / 2);

    /// <summary>A colour laid over another with the given coverage (straight alpha).</summary>
    public static Color Over(Color under, Color over, float coverage)
    {
        var a = over.A * coverage;
        var outA = a + under.A * (1 - a);
        if (outA <= 0) return Color.Clear;
        var keep = under.A * (1 - a);
        return new Color((over.R * a + under.R * keep) / outA, (over.G * a + under.G * keep) / outA, (over.B * a + under.B * keep) / outA, outA);
    }
}
