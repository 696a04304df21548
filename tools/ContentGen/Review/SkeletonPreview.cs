/*
 * Renders one moment of a skeleton animation to an image. The JSON is parsed once on construction
 * and only read afterwards, so one instance can draw many poses. Pose first has WorldBones compute
 * a matrix for every bone, then walks the slots in file order, settles each slot's picture and
 * colour at that time, and draws it through its bone's matrix. Bone and colour timelines both go
 * through Segment, which finds the surrounding keys and the eased fraction between them.
 */
using System.Globalization;
using System.Text.Json;
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Review;

/// <summary>
/// A small reference reader of the skeleton format (docs/formats/skeleton.md) that poses a skeleton at a time of
/// an animation and draws it, so the review sheets show what the runtime should show.
/// </summary>
public sealed class SkeletonPreview(string contentRoot, string label, string address)
{
    private readonly JsonElement _root = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, label, address))).RootElement;

    /// <summary>
    /// Draws the pose. With <paramref name="images"/> the skin is a composed one: only those slots are drawn, each
    /// re-mapped to the PNG address given, as the game's per-slime skins are.
    /// </summary>
    public SKImage Pose(string skin, string? animation, float time, IReadOnlyDictionary<string, string>? images = null, IReadOnlyDictionary<string, SKColor>? tints = null)
    {
        var box = _root.GetProperty("skeleton");
        var w = (int)box.GetProperty("width").GetSingle();
        var h = (int)box.GetProperty("height").GetSingle();
        var bx = box.GetProperty("x").GetSingle();
        var by = box.GetProperty("y").GetSingle();
        using var layer = new Layer(w, h);
        // No animation means the setup pose. An unknown name throws, and a found animation must
        // have both "bones" and "slots", even if empty.
        var anim = animation is null ? (JsonElement?)null : _root.GetProperty("animations").GetProperty(animation);
        var bones = WorldBones(anim, time);
        var skinNode = _root.GetProperty("skins").EnumerateArray().First(s => s.GetProperty("name").GetString() == skin).GetProperty("attachments");
        // File order is drawing order: later slots cover earlier ones.
        foreach (var slot in _root.GetProperty("slots").EnumerateArray())
        {
            var name = slot.GetProperty("name").GetString()!;
            var attachment = slot.TryGetProperty("attachment", out var a) && a.ValueKind == JsonValueKind.String ? a.GetString() : null;
            var color = slot.TryGetProperty("color", out var c) ? c.GetString()! : "FFFFFFFF";
            if (anim is { } an && an.GetProperty("slots").TryGetProperty(name, out var timelines))
            {
                if (timelines.TryGetProperty("attachment", out var keys))
                {
                    // The last key at or before the time wins, so keys must be sorted by time.
                    // Before the first key the setup attachment stays, and a key with a null name
                    // hides the slot.
                    foreach (var key in keys.EnumerateArray().Where(k => k.GetProperty("time").GetSingle() <= time))
                    {
                        attachment = key.GetProperty("name").ValueKind == JsonValueKind.String ? key.GetProperty("name").GetString() : null;
                    }
                }
                if (timelines.TryGetProperty("color", out var colors))
                {
                    // Replaces the setup colour, whereas bone timelines modify the setup values.
                    color = SampleColor(colors, time);
                }
            }
            if (attachment is null || !skinNode.TryGetProperty(name, out var slotSkin) || !slotSkin.TryGetProperty(attachment, out var region))
            {
                continue;
            }
            // Given images replace only the picture: the skin must still have the attachment,
            // whose x and y place it. Slots missing from the dictionary are skipped.
            var path = images is null ? (region.TryGetProperty("path", out var rp) ? rp.GetString() : null) : images.GetValueOrDefault(name);
            if (path is null)
            {
                continue;
            }
            using var image = SKImage.FromEncodedData(Path.Combine(contentRoot, label, path));
            var rw = image.Width;
            var rh = image.Height;
            var local = SKMatrix.CreateTranslation(region.GetProperty("x").GetSingle(), region.GetProperty("y").GetSingle());
            // Skeleton space is y-up, pictures are y-down: flip on the way in and on the way out.
            var toCanvas = SKMatrix.CreateTranslation(-bx, h + by).PreConcat(SKMatrix.CreateScale(1, -1));
            // A point passes through these matrices from last to first: centre the picture, flip
            // it to y-up, shift by the region, apply the bone, then map to the canvas. That last
            // step gives (x - bx, h + by - y); with by = -10 and h = 200, skeleton y = -10 lands
            // on the bottom edge at 200.
            var final = toCanvas.PreConcat(bones[slot.GetProperty("bone").GetString()!]).PreConcat(local)
                .PreConcat(SKMatrix.CreateScale(1, -1)).PreConcat(SKMatrix.CreateTranslation(-rw / 2f, -rh / 2f));
            using var paint = new SKPaint { IsAntialias = true };
            var tint = Parse(color);
            if (tints is not null && tints.TryGetValue(name, out var t))
            {
                // Multiplies the channels on a 0 to 255 scale, so 128 with 128 gives 64; alpha
                // comes from the slot colour alone.
                tint = new SKColor((byte)(tint.Red * t.Red / 255), (byte)(tint.Green * t.Green / 255), (byte)(tint.Blue * t.Blue / 255), tint.Alpha);
            }
            // Modulate multiplies picture and tint, so opaque white would change nothing and needs
            // no filter.
            if (tint != SKColors.White)
            {
                paint.ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            }
            layer.Canvas.Save();
            layer.Canvas.SetMatrix(final);
            layer.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
            layer.Canvas.Restore();
        }
        return layer.Snapshot();
    }

    /// <summary>
    /// Combines each bone with its parent's finished matrix, so parents must stand before their
    /// children in the file; otherwise the lookup throws.
    /// </summary>
    private Dictionary<string, SKMatrix> WorldBones(JsonElement? anim, float time)
    {
        var world = new Dictionary<string, SKMatrix>();
        foreach (var bone in _root.GetProperty("bones").EnumerateArray())
        {
            var name = bone.GetProperty("name").GetString()!;
            float x = Get(bone, "x", 0), y = Get(bone, "y", 0), r = Get(bone, "rotation", 0), sx = Get(bone, "scaleX", 1), sy = Get(bone, "scaleY", 1);
            if (anim is { } a && a.GetProperty("bones").TryGetProperty(name, out var tl))
            {
                // Rotation and translation keys are offsets added to the setup pose, while scale
                // keys are factors: rotation 10 with a key of 5 gives 15, scale 2 with 0.5 gives
                // 1.
                if (tl.TryGetProperty("rotate", out var rot)) r += Sample(rot, time, "angle");
                if (tl.TryGetProperty("translate", out var tr)) { x += Sample(tr, time, "x"); y += Sample(tr, time, "y"); }
                if (tl.TryGetProperty("scale", out var sc)) { sx *= Sample(sc, time, "x"); sy *= Sample(sc, time, "y"); }
            }
            // A point is scaled first, then rotated, then moved, so x and y are not affected by
            // the bone's own scale or rotation.
            var local = SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(r)).PreConcat(SKMatrix.CreateScale(sx, sy));
            world[name] = bone.TryGetProperty("parent", out var parent) ? world[parent.GetString()!].PreConcat(local) : local;
        }
        return world;
    }

    private static float Get(JsonElement e, string name, float fallback) => e.TryGetProperty(name, out var v) ? v.GetSingle() : fallback;

    /// <summary>
    /// Finds the keys around the time and the fraction P from A to B. Outside the keyed range the
    /// first or last key is held, without looping. Keys must be sorted, and at least one is
    /// required.
    /// </summary>
    private static (JsonElement A, JsonElement B, float P) Segment(JsonElement keys, float time)
    {
        var list = keys.EnumerateArray().ToList();
        if (time <= list[0].GetProperty("time").GetSingle()) return (list[0], list[0], 0);
        for (var i = 0; i < list.Count - 1; i++)
        {
            var t0 = list[i].GetProperty("time").GetSingle();
            var t1 = list[i + 1].GetProperty("time").GetSingle();
            // Earlier checks ensure that time is not before t0, so t1 is greater than t0 here and
            // the division cannot be by zero.
            if (time < t1)
            {
                var p = (time - t0) / (t1 - t0);
                var curve = list[i].TryGetProperty("curve", out var c) ? c.GetString() : "linear";
                // The starting key's curve decides: "stepped" holds A until the next key, "smooth"
                // eases at both ends (0.25 becomes about 0.15, 0.5 stays), and anything else is
                // linear.
                p = curve switch { "stepped" => 0, "smooth" => (1 - MathF.Cos(MathF.PI * p)) / 2, _ => p };
                return (list[i], list[i + 1], p);
            }
        }
        return (list[^1], list[^1], 0);
    }

    private static float Sample(JsonElement keys, float time, string field)
    {
        var (a, b, p) = Segment(keys, time);
        return a.GetProperty(field).GetSingle() + (b.GetProperty(field).GetSingle() - a.GetProperty(field).GetSingle()) * p;
    }

    /// <summary>
    /// Returns the mix as RRGGBBAA text, the same form as a slot's setup colour, so Pose parses
    /// both alike.
    /// </summary>
    private static string SampleColor(JsonElement keys, float time)
    {
        var (a, b, p) = Segment(keys, time);
        var ca = Parse(a.GetProperty("color").GetString()!);
        var cb = Parse(b.GetProperty("color").GetString()!);
        var mixed = Palette.Mix(ca, cb, p);
        return $"{mixed.Red:X2}{mixed.Green:X2}{mixed.Blue:X2}{mixed.Alpha:X2}";
    }

    /// <summary>
    /// Expects eight hex digits without "#", alpha last: "FF800040" gives red 255, green 128, blue
    /// 0, alpha 64. Shorter or non-hex text throws.
    /// </summary>
    private static SKColor Parse(string rrggbbaa) => new(
        byte.Parse(rrggbbaa[0..2], NumberStyles.HexNumber), byte.Parse(rrggbbaa[2..4], NumberStyles.HexNumber),
        byte.Parse(rrggbbaa[4..6], NumberStyles.HexNumber), byte.Parse(rrggbbaa[6..8], NumberStyles.HexNumber));
}
