using static Hatchery.UI.Widgets.PixelShapes;

namespace Hatchery.UI.Widgets;

/// <summary>The pictures the start-up screens draw before any content is downloaded, made from pixels so they need no files.</summary>
public static class StartupArt
{
    private static readonly Color SlimeBody = Color.ParseHex("#FF9FC8");
    private static readonly Color SlimeRim = Color.ParseHex("#E3679F");
    private static readonly Color Eye = Color.ParseHex("#3B2A3F");
    private static readonly Color Blush = Color.ParseHex("#FF7FAE");
    private static readonly Color SkyTop = Color.ParseHex("#9FD8F6");
    private static readonly Color SkyLow = Color.ParseHex("#E4F6FB");
    private static readonly Color HillBack = Color.ParseHex("#C2E6A6");
    private static readonly Color HillFront = Color.ParseHex("#A2D98C");
    private static readonly Color HillRim = Color.ParseHex("#86BF74");

    private static readonly Lazy<Texture> SlimeTexture = new(PaintSlime);
    private static readonly Lazy<Texture> ShadowTexture = new(() => Disc("startup-shadow", Color.Black.WithAlpha(0.16f), 256, 64));

    /// <summary>The pink slime of the title, 256 x 256, painted once per run.</summary>
    public static Texture Slime() => SlimeTexture.Value;

    /// <summary>The soft shadow a slime sits on, 256 x 64.</summary>
    public static Texture Shadow() => ShadowTexture.Value;

    private static Texture PaintSlime() => Paint("startup-slime", 256, 256, (u, v, px) =>
    {
        // A dome: rounder on top, flatter at the bottom.
        var body = Ellipse(u, v, 0, -0.12f, 0.94f, v > -0.12f ? 0.84f : 0.62f);
        var coverage = Soft(body, px);
        if (coverage <= 0) return Color.Clear;
        var colour = body > -0.09f ? SlimeRim : SlimeBody;
        colour = Tint(colour, Blush.WithAlpha(0.55f), Ellipse(u, v, -0.5f, -0.22f, 0.14f, 0.08f), px);
        colour = Tint(colour, Blush.WithAlpha(0.55f), Ellipse(u, v, 0.5f, -0.22f, 0.14f, 0.08f), px);
        colour = Tint(colour, Eye, Ellipse(u, v, -0.3f, 0.02f, 0.09f, 0.12f), px);
        colour = Tint(colour, Eye, Ellipse(u, v, 0.3f, 0.02f, 0.09f, 0.12f), px);
        colour = Tint(colour, Color.White, Ellipse(u, v, -0.27f, 0.07f, 0.03f, 0.035f), px);
        colour = Tint(colour, Color.White, Ellipse(u, v, 0.33f, 0.07f, 0.03f, 0.035f), px);
        colour = Tint(colour, Eye, Ellipse(u, v, 0, -0.2f, 0.07f, 0.035f), px);
        colour = Tint(colour, Color.White.WithAlpha(0.8f), Ellipse(u, v, -0.42f, 0.42f, 0.17f, 0.09f), px);
        return colour.WithAlpha(coverage);
    });

    /// <summary>A filled ellipse of one colour, soft at the edge.</summary>
    private static Texture Disc(string name, Color colour, int width, int height) =>
        Paint(name, width, height, (u, v, px) =>
        {
            var coverage = Soft(Ellipse(u, v, 0, 0, 1, 1), px);
            return coverage <= 0 ? Color.Clear : colour.WithAlpha(colour.A * coverage);
        });

    /// <summary>
    /// The start-up backdrop, 540 x 960 for the 1080 x 1920 screen: a sky fading towards the horizon,
    /// a few clouds and two rolling hills. Painted once per run.
    /// </summary>
    public static Texture Backdrop() => BackdropTexture.Value;

    private static readonly Lazy<Texture> BackdropTexture = new(PaintBackdrop);

    // Layer by layer, each only where it can reach: a full-screen picture painted pixel by pixel is slow.
    private static Texture PaintBackdrop()
    {
        const int width = 540, height = 960;
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
            Array.Fill(pixels, Color.Lerp(SkyTop, SkyLow, Math.Clamp((y + 0.5f) / 700f, 0, 1)), y * width, width);
        PaintCloud(pixels, width, 105, 90, 62, 0.92f);
        PaintCloud(pixels, width, 400, 50, 44, 0.9f);
        PaintCloud(pixels, width, 455, 335, 40, 0.85f);
        for (var x = 0; x < width; x++)
        {
            var px = x + 0.5f;
            var back = 700 + 26 * MathF.Sin(px / width * MathF.Tau * 0.8f + 0.6f);
            var front = 770 - 34 * MathF.Sin(px / width * MathF.PI * 1.1f + 0.2f);
            for (var y = (int)MathF.Min(back, front - 2) - 1; y < height; y++)
            {
                var py = y + 0.5f;
                ref var colour = ref pixels[y * width + x];
                if (py > front + 3)
                {
                    colour = HillFront;
                    continue;
                }
                colour = Over(colour, HillBack, Coverage(back - py));
                colour = Over(colour, HillFront, Coverage(front - py));
                colour = Over(colour, HillRim, Stroke(py - front, 3));
            }
        }
        return ToTexture("startup-backdrop", width, height, pixels);
    }

    private static void PaintCloud(Color[] pixels, int width, float cx, float cy, float s, float alpha)
    {
        var white = Color.White.WithAlpha(alpha);
        for (var y = (int)(cy - 0.75f * s); y <= (int)(cy + 0.5f * s); y++)
        {
            for (var x = (int)(cx - 0.85f * s); x <= (int)(cx + 0.9f * s); x++)
            {
                ref var colour = ref pixels[y * width + x];
                colour = Over(colour, white, Coverage(Cloud(x + 0.5f, y + 0.5f, cx, cy, s)));
            }
        }
    }

    // Three puffs on a flat base.
    private static float Cloud(float x, float y, float cx, float cy, float s) => MathF.Min(
        MathF.Min(Circle(x, y, cx - 0.42f * s, cy + 0.05f * s, 0.38f * s), Circle(x, y, cx + 0.05f * s, cy - 0.18f * s, 0.52f * s)),
        MathF.Min(Circle(x, y, cx + 0.5f * s, cy + 0.08f * s, 0.34f * s), RoundRect(x, y, cx - 0.8f * s, cy, 1.6f * s, 0.42f * s, 0.21f * s)));

    private static Texture Paint(string name, int width, int height, Func<float, float, float, Color> shade)
    {
        var px = 2f / Math.Min(width, height);
        // u, v run from -1 to 1 across the image, v upwards.
        return PaintPixels(name, width, height, (x, y) => shade(x / width * 2 - 1, 1 - y / height * 2, px));
    }

    /// <summary>A texture painted pixel by pixel; the shade gets each pixel's centre, y downwards.</summary>
    public static Texture PaintPixels(string name, int width, int height, Func<float, float, Color> shade)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) pixels[y * width + x] = shade(x + 0.5f, y + 0.5f);
        }
        return ToTexture(name, width, height, pixels);
    }

    private static Texture ToTexture(string name, int width, int height, Color[] pixels)
    {
        var rgba = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            rgba[i * 4] = Byte(c.R);
            rgba[i * 4 + 1] = Byte(c.G);
            rgba[i * 4 + 2] = Byte(c.B);
            rgba[i * 4 + 3] = Byte(c.A);
        }
        return Texture.FromPixels(name, width, height, rgba);
    }

    /// <summary>Roughly the distance outside an ellipse, in the ellipse's own units: below zero is inside.</summary>
    private static float Ellipse(float u, float v, float cx, float cy, float rx, float ry)
    {
        var dx = (u - cx) / rx;
        var dy = (v - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1) * MathF.Min(rx, ry);
    }

    private static float Soft(float distance, float px) => Math.Clamp(-distance / px + 0.5f, 0, 1);

    private static Color Tint(Color under, Color over, float distance, float px)
    {
        var a = over.A * Soft(distance, px);
        return a <= 0 ? under : Color.Lerp(under, over.WithAlpha(1), a) with { A = under.A };
    }

    private static byte Byte(float v) => (byte)Math.Round(Math.Clamp(v, 0, 1) * 255);
}
