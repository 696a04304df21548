/*
 * Paints textures in code by asking a shading function for the colour of each pixel. Paint runs
 * the loop and packs the bytes, while Slime and Disc supply the shading. Shapes are distances from
 * Ellipse, which Coverage turns into soft-edged opacity and Over uses to lay one colour on
 * another. Coordinates run from -1 to 1 whatever the image size, so a shape keeps its proportions
 * at any resolution.
 */
namespace Hatchery;

/// <summary>The soft shapes the start-up screens draw before any content is downloaded, made from pixels so they need no files.</summary>
public static class StartupArt
{
    private static readonly Color SlimeBody = Color.ParseHex("#FF9FC8");
    private static readonly Color SlimeRim = Color.ParseHex("#E3679F");
    private static readonly Color Eye = Color.ParseHex("#3B2A3F");
    private static readonly Color Blush = Color.ParseHex("#FF7FAE");

    public static Texture Slime(int size = 256) => Paint("startup-slime", size, size, (u, v, px) =>
    {
        // A dome: rounder on top, flatter at the bottom.
        var body = Ellipse(u, v, 0, -0.12f, 0.94f, v > -0.12f ? 0.84f : 0.62f);
        var coverage = Coverage(body, px);
        if (coverage <= 0) return Color.Clear;
        // The rim is the band less than 0.09 inside the outline; deeper pixels get the body
        // colour.
        var colour = body > -0.09f ? SlimeRim : SlimeBody;
        colour = Over(colour, Blush.WithAlpha(0.55f), Ellipse(u, v, -0.5f, -0.22f, 0.14f, 0.08f), px);
        colour = Over(colour, Blush.WithAlpha(0.55f), Ellipse(u, v, 0.5f, -0.22f, 0.14f, 0.08f), px);
        colour = Over(colour, Eye, Ellipse(u, v, -0.3f, 0.02f, 0.09f, 0.12f), px);
        colour = Over(colour, Eye, Ellipse(u, v, 0.3f, 0.02f, 0.09f, 0.12f), px);
        colour = Over(colour, Color.White, Ellipse(u, v, -0.27f, 0.07f, 0.03f, 0.035f), px);
        colour = Over(colour, Color.White, Ellipse(u, v, 0.33f, 0.07f, 0.03f, 0.035f), px);
        colour = Over(colour, Eye, Ellipse(u, v, 0, -0.2f, 0.07f, 0.035f), px);
        colour = Over(colour, Color.White.WithAlpha(0.8f), Ellipse(u, v, -0.42f, 0.42f, 0.17f, 0.09f), px);
        // Colours are blended as opaque up to here; the body's coverage becomes the alpha only
        // now, so the outline alone decides the soft edge.
        return colour.WithAlpha(coverage);
    });

    /// <summary>A filled ellipse of one colour, soft at the edge.</summary>
    public static Texture Disc(string name, Color colour, int width, int height) =>
        Paint(name, width, height, (u, v, px) =>
        {
            var coverage = Coverage(Ellipse(u, v, 0, 0, 1, 1), px);
            return coverage <= 0 ? Color.Clear : colour.WithAlpha(colour.A * coverage);
        });

    private static Texture Paint(string name, int width, int height, Func<float, float, float, Color> shade)
    {
        var rgba = new byte[width * height * 4];
        // One pixel along the shorter side. For 256 x 64 this is 2/64 = 0.03125, which spans four
        // pixels along the width, so the edge is softer there.
        var px = 2f / Math.Min(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // u, v run from -1 to 1 across the image, v upwards.
                var c = shade((x + 0.5f) / width * 2 - 1, 1 - (y + 0.5f) / height * 2, px);
                // Rows are stored from the top, four bytes to a pixel.
                var i = (y * width + x) * 4;
                rgba[i] = Byte(c.R);
                rgba[i + 1] = Byte(c.G);
                rgba[i + 2] = Byte(c.B);
                rgba[i + 3] = Byte(c.A);
            }
        }
        return Texture.FromPixels(name, width, height, rgba);
    }

    /// <summary>Roughly the distance outside an ellipse, in the ellipse's own units: below zero is inside.</summary>
    private static float Ellipse(float u, float v, float cx, float cy, float rx, float ry)
    {
        var dx = (u - cx) / rx;
        var dy = (v - cy) / ry;
        // Scaling by the smaller radius turns the ratio into a length: the centre of an eye, 0.09
        // by 0.12, gives -0.09.
        return (MathF.Sqrt(dx * dx + dy * dy) - 1) * MathF.Min(rx, ry);
    }

    /// <summary>
    /// Fades over one pixel centred on the edge: -px/2 gives 1, 0 gives 0.5, px/2 gives 0.
    /// </summary>
    private static float Coverage(float distance, float px) => Math.Clamp(-distance / px + 0.5f, 0, 1);

    private static Color Over(Color under, Color over, float distance, float px)
    {
        var a = over.A * Coverage(distance, px);
        // The alpha of the lower colour is kept, so a mark never changes the silhouette.
        return a <= 0 ? under : Color.Lerp(under, over.WithAlpha(1), a) with { A = under.A };
    }

    private static byte Byte(float v) => (byte)Math.Round(Math.Clamp(v, 0, 1) * 255);
}
