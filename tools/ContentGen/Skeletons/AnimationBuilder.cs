/*
 * Collects the keys of one animation in a JSON tree. Bone timelines go through BoneTimeline and
 * slot timelines through SlotNode, and both add the entry for a name on first use, so untouched
 * bones and slots don't appear. The public timeline methods return the builder, so calls can be
 * chained. Keys are stored in the order given, without sorting or checks.
 */
using System.Text.Json.Nodes;

namespace Hatchery.ContentGen.Skeletons;

/// <summary>The timelines of one animation; keys are (time, values) with an optional curve per key.</summary>
public sealed class AnimationBuilder
{
    private readonly JsonObject _bones = [];
    private readonly JsonObject _slots = [];

    public AnimationBuilder(float duration)
    {
        // The two objects are attached while still empty and filled by later calls, so Node shows
        // each timeline as soon as it is added.
        Node = new JsonObject { ["duration"] = SkeletonBuilder.Round(duration), ["bones"] = _bones, ["slots"] = _slots };
    }

    public JsonObject Node { get; }

    /// <summary>Rotation keys: (time, degrees added to the setup rotation).</summary>
    public AnimationBuilder Rotate(string bone, string curve, params (float Time, float Angle)[] keys) =>
        BoneTimeline(bone, "rotate", keys.Select(k => Key(k.Time, curve, ("angle", k.Angle))));

    /// <summary>Translation keys: (time, x, y added to the setup position).</summary>
    public AnimationBuilder Translate(string bone, string curve, params (float Time, float X, float Y)[] keys) =>
        BoneTimeline(bone, "translate", keys.Select(k => Key(k.Time, curve, ("x", k.X), ("y", k.Y))));

    /// <summary>Scale keys: (time, x, y multiplying the setup scale).</summary>
    public AnimationBuilder Scale(string bone, string curve, params (float Time, float X, float Y)[] keys) =>
        BoneTimeline(bone, "scale", keys.Select(k => Key(k.Time, curve, ("x", k.X), ("y", k.Y))));

    /// <summary>
    /// Keys carry no curve here, unlike the other timelines. A null name is kept as an explicit
    /// JSON null and not left out.
    /// </summary>
    public AnimationBuilder Attachment(string slot, params (float Time, string? Name)[] keys)
    {
        var array = new JsonArray();
        foreach (var (time, name) in keys)
        {
            array.Add(new JsonObject { ["time"] = SkeletonBuilder.Round(time), ["name"] = name });
        }
        SlotNode(slot)["attachment"] = array;
        return this;
    }

    public AnimationBuilder Color(string slot, string curve, params (float Time, string Color)[] keys)
    {
        var array = new JsonArray();
        foreach (var (time, color) in keys)
        {
            array.Add(new JsonObject { ["time"] = SkeletonBuilder.Round(time), ["color"] = color, ["curve"] = curve });
        }
        SlotNode(slot)["color"] = array;
        return this;
    }

    private AnimationBuilder BoneTimeline(string bone, string kind, IEnumerable<JsonObject> keys)
    {
        if (_bones[bone] is not JsonObject node)
        {
            node = [];
            _bones[bone] = node;
        }
        // Assigning replaces the list, so a second Rotate on a bone discards the first one's keys,
        // while Rotate and Translate on that bone stand side by side.
        node[kind] = new JsonArray([.. keys]);
        return this;
    }

    private JsonObject SlotNode(string slot)
    {
        // A missing name reads as null, so the pattern fails and a new node is made; it must be
        // stored in _slots or its timelines would be lost.
        if (_slots[slot] is not JsonObject node)
        {
            node = [];
            _slots[slot] = node;
        }
        return node;
    }

    private static JsonObject Key(float time, string curve, params (string Name, float Value)[] values)
    {
        var key = new JsonObject { ["time"] = SkeletonBuilder.Round(time) };
        foreach (var (name, value) in values)
        {
            key[name] = SkeletonBuilder.Round(value);
        }
        key["curve"] = curve;
        return key;
    }
}
