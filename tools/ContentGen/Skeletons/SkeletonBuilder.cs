/*
 * Collects bones, slots, skins and animations as JSON nodes and joins them into one text document.
 * The order of calls matters: a parent bone comes before its children, and bones and slots come
 * before the skins that use them, since Skin walks the slots known so far. Bone, Slot and Skin
 * return the builder for chaining, while Animation hands out an AnimationBuilder for one clip.
 * ToJson is the last step and works once, because a JsonNode can have only one parent.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hatchery.ContentGen.Skeletons;

/// <summary>
/// Builds a skeleton file in the format of docs/formats/skeleton.md. Setup bones carry no rotation or scale,
/// so a bone's setup world position is the sum of its parents' positions.
/// </summary>
public sealed class SkeletonBuilder(string name, float pixelsPerUnit, float x, float y, float width, float height)
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly JsonArray _bones = [];
    private readonly JsonArray _slots = [];
    private readonly JsonArray _skins = [];
    private readonly JsonObject _animations = [];
    private readonly Dictionary<string, (float X, float Y)> _boneWorld = [];
    private readonly Dictionary<string, string> _slotBone = [];

    public IReadOnlyCollection<string> Slots => _slotBone.Keys;

    public SkeletonBuilder Bone(string bone, string? parent, float bx, float by)
    {
        var node = new JsonObject { ["name"] = bone };
        if (parent is not null)
        {
            node["parent"] = parent;
        }
        node["x"] = Round(bx);
        node["y"] = Round(by);
        _bones.Add(node);
        // An undeclared parent throws here. With the slime's head at y = 220, its drop at -132
        // lands at 88.
        var origin = parent is null ? (0f, 0f) : _boneWorld[parent];
        _boneWorld[bone] = (origin.Item1 + bx, origin.Item2 + by);
        return this;
    }

    public SkeletonBuilder Slot(string slot, string bone, string? attachment, string? color = null)
    {
        var node = new JsonObject { ["name"] = slot, ["bone"] = bone };
        if (color is not null)
        {
            node["color"] = color;
        }
        // Written even when null, so an empty slot shows an explicit null, whereas a missing color
        // leaves its key out.
        node["attachment"] = attachment;
        _slots.Add(node);
        _slotBone[slot] = bone;
        return this;
    }

    /// <summary>Adds a skin whose regions are all centred at one setup point (the pictures share one canvas).</summary>
    public SkeletonBuilder Skin(string skin, float centreX, float centreY, float w, float h, Func<string, string?> pathOfSlot)
    {
        var slots = new JsonObject();
        foreach (var (slot, bone) in _slotBone)
        {
            var (bx, by) = _boneWorld[bone];
            var region = new JsonObject { ["type"] = "region" };
            var path = pathOfSlot(slot);
            if (path is not null)
            {
                region["path"] = path;
            }
            // Subtracting the bone's position makes all pictures line up: the egg's centre at 160
            // minus the top bone's 158 gives y = 2.
            region["x"] = Round(centreX - bx);
            region["y"] = Round(centreY - by);
            region["width"] = Round(w);
            region["height"] = Round(h);
            slots[slot] = new JsonObject { [slot] = region };
        }
        _skins.Add(new JsonObject { ["name"] = skin, ["attachments"] = slots });
        return this;
    }

    public AnimationBuilder Animation(string animation, float duration)
    {
        var builder = new AnimationBuilder(duration);
        // The node is attached before it is filled, so tracks chained onto the returned builder
        // still reach the output.
        _animations[animation] = builder.Node;
        return builder;
    }

    public string ToJson()
    {
        var root = new JsonObject
        {
            ["skeleton"] = new JsonObject
            {
                ["name"] = name,
                ["version"] = 1,
                ["pixelsPerUnit"] = Round(pixelsPerUnit),
                ["x"] = Round(x),
                ["y"] = Round(y),
                ["width"] = Round(width),
                ["height"] = Round(height),
            },
            ["bones"] = _bones,
            ["slots"] = _slots,
            ["skins"] = _skins,
            ["animations"] = _animations,
        };
        return root.ToJsonString(Options).ReplaceLineEndings("\n") + "\n";
    }

    /// <summary>
    /// Rounding and going through decimal drops float noise, so 0.85f is written as 0.85 rather
    /// than 0.8500000238. Four places also keep tiny values out of exponent form, which this
    /// decimal.Parse rejects.
    /// </summary>
    internal static JsonNode Round(float value) =>
        JsonValue.Create(decimal.Parse(Math.Round(value, 4).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
}
