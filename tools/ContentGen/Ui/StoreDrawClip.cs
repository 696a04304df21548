/*
 * Renders the clip frame by frame. Run turns each frame index into a progress value from 0 to 1,
 * has Draw paint that moment on a fresh layer, and writes the layer as a PNG. The names collected
 * on the way then go, in playing order, into the JSON beside the frame rate. Draw keeps nothing
 * between calls, so each picture follows from its progress value alone.
 */
using System.Globalization;
using System.Text;
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Scenes;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// The store's egg-draw clip (label global): "Videos/StoreEggDraw.json" naming its frames
/// "Videos/StoreEggDraw/NN.png". A magic circle wakes under a night sky and a light rises from it; the egg appears
/// over the light once the clip passes 3.4 seconds, so the clip runs a second past that.
/// </summary>
public sealed class StoreDrawClip : IGenerator
{
    public const int Size = 380;
    public const int FrameRate = 8;
    /// <summary>
    /// 36 frames at 8 a second last 4.5 seconds, which covers the 3.4-second mark and the second
    /// after it. Changing either constant moves that length. At least 2 frames are needed, because
    /// Run divides by Frames - 1.
    /// </summary>
    public const int Frames = 36;

    public string Name => "clip";

    public void Run(ContentWriter writer)
    {
        var names = new List<string>();
        for (var i = 0; i < Frames; i++)
        {
            var name = "Videos/StoreEggDraw/" + i.ToString("00", CultureInfo.InvariantCulture) + ".png";
            using var frame = new Layer(Size, Size);
            // Dividing by 35 rather than 36 makes the last frame land on exactly 1, so the clip
            // ends on the finished picture.
            Draw(frame.Canvas, i / (float)(Frames - 1));
            writer.Write("global", name, frame.ToPng());
            names.Add(name);
        }
        var json = new StringBuilder("{\n  \"frameRate\": ").Append(FrameRate.ToString(CultureInfo.InvariantCulture)).Append(",\n  \"frames\": [\n");
        json.Append(string.Join(",\n", names.Select(n => "    \"" + n + "\""))).Append("\n  ]\n}\n");
        writer.Write("global", "Videos/StoreEggDraw.json", Encoding.UTF8.GetBytes(json.ToString()));
    }

    /// <param name="t">0 at the first frame, 1 at the last.</param>
    private static void Draw(SKCanvas c, float t)
    {
        Props.Sky(c, Size, Size, Palette.Mix(Palette.Ink, Palette.Purple, 0.35f), Palette.Mix(Palette.Purple, Palette.Lilac, 0.4f));
        // The twinkle keeps the alpha between 150 and 250, inside a byte, and peaks three times
        // over the clip.
        Props.Stars(c, Size, Size * 0.7f, 26, 7, (byte)(150 + 100 * MathF.Abs(MathF.Sin(t * 9f))));
        var cx = Size / 2f;
        var ground = Size * 0.78f;
        // The circle is fully awake at t = 0.625, about frame 22, and stays so.
        var wake = Math.Clamp(t * 1.6f, 0f, 1f);

        using var glow = Ink.Radial(new SKPoint(cx, ground), 170 * wake + 20, Palette.Yellow.WithAlpha((byte)(200 * wake)), Palette.Yellow.WithAlpha(0));
        c.DrawCircle(cx, ground, 190, glow);
        using (var ring = Ink.Stroke(Palette.Gold.WithAlpha((byte)(90 + 165 * wake)), 7))
        using (var outer = Shapes.Oval(cx, ground, 150 * wake + 10, 42 * wake + 4))
            c.DrawPath(outer, ring);
        using (var ring = Ink.Stroke(Palette.Cream.WithAlpha((byte)(200 * wake)), 4))
        using (var inner = Shapes.Oval(cx, ground, 105 * wake + 6, 28 * wake + 3))
            c.DrawPath(inner, ring);
        for (var i = 0; i < 8; i++)
        {
            // The eight sparkles sit an eighth of a turn apart and travel half a turn over the
            // clip, on an ellipse flattened to match the ground rings.
            var a = (i / 8f + t * 0.5f) * MathF.PI * 2f;
            var x = cx + MathF.Cos(a) * 128 * wake;
            var y = ground + MathF.Sin(a) * 35 * wake;
            using var rune = Shapes.Sparkle(x, y, 7 + 5 * wake);
            using var ink = Ink.Fill(Palette.Yellow.WithAlpha((byte)(255 * wake)));
            c.DrawPath(rune, ink);
        }

        // The light starts after t = 0.35 and is at full height from t = 0.9, so frame 13 is the
        // first to show it. Before that the beam would have no height, hence the return.
        var rise = Math.Clamp((t - 0.35f) / 0.55f, 0f, 1f);
        if (rise <= 0) return;
        var top = ground - (ground - 40) * rise;
        using (var beam = Ink.Gradient(new SKPoint(cx, ground), new SKPoint(cx, top), Palette.Cream.WithAlpha(230), Palette.Yellow.WithAlpha(0)))
        using (var path = Shapes.Polygon(new SKPoint(cx - 95, ground), new SKPoint(cx + 95, ground), new SKPoint(cx + 45, top), new SKPoint(cx - 45, top)))
            c.DrawPath(path, beam);
        var heart = ground - 150 * rise;
        using var orb = Ink.Radial(new SKPoint(cx, heart), 30 + 80 * rise, Palette.White.WithAlpha(240), Palette.Cream.WithAlpha(0));
        c.DrawCircle(cx, heart, 30 + 80 * rise, orb);
        for (var i = 0; i < 10; i++)
        {
            var a = i * 2.39996f;
            // Each spark drifts outwards from 40 to 150 pixels, then wraps back to 40; the index
            // offset keeps them out of step. For i = 0 at t = 0.5 the distance is 40 + 110 * 0.85
            // = 133.5.
            var d = 40 + 110 * ((i * 0.137f + t * 1.7f) % 1f);
            using var spark = Shapes.Sparkle(cx + MathF.Cos(a) * d, heart + MathF.Sin(a) * d * 0.8f, 6 + 4 * rise);
            using var ink = Ink.Fill(Palette.White.WithAlpha((byte)(220 * rise)));
            c.DrawPath(spark, ink);
        }
    }
}
