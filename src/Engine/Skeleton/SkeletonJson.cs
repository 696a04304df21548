/*
 * Turns skeleton JSON text into a SkeletonData in one pass. The outer Read parses the text and
 * hands its root to a Reader, which builds bones, then slots, skins and animations, because each
 * stage looks up names in the lists built before it. Names become list indices on the way, so the
 * order in the JSON decides each bone's and slot's index. The small helpers at the end split
 * fields into two kinds: required ones that throw when absent or of the wrong type, and optional
 * ones that fall back to a default.
 */
using System.Text.Json;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// Reads our skeleton JSON (docs/formats/skeleton.md). Unknown fields are ignored; a missing
/// required field or a name that refers to nothing is an error naming the file and the field.
/// Pictures are named by address; give them textures with <see cref="SkeletonData.ResolveTextures"/>.
/// </summary>
public static class SkeletonJson
{
    public static SkeletonData Read(string json, string file)
    {
        try
        {
            // The elements are views into this document and die with it, so the values must be
            // read out before this method returns.
            using var doc = JsonDocument.Parse(json);
            return new Reader(file).Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not valid JSON ({e.Message}).", e);
        }
    }

    /// <summary>
    /// Holds the file name only so that Error can put it in front of each message; the lists being
    /// built are locals passed along as arguments.
    /// </summary>
    private sealed class Reader(string file)
    {
        public SkeletonData Read(JsonElement root)
        {
            var info = Required(root, "skeleton", "skeleton");
            var name = String(info, "name", "skeleton.name");
            var ppu = Number(info, "pixelsPerUnit", "skeleton.pixelsPerUnit");
            // A missing bound counts as 0, so a skeleton without any gets an empty rectangle at
            // the origin.
            var bounds = new Rect(Optional(info, "x", 0), Optional(info, "y", 0), Optional(info, "width", 0), Optional(info, "height", 0));

            var bones = new List<BoneData>();
            foreach (var b in Array(root, "bones"))
            {
                var boneName = String(b, "name", "bones[].name");
                BoneData? parent = null;
                // A parent that is absent, null or not text counts as no parent, which only the
                // first bone may have.
                if (b.TryGetProperty("parent", out var p) && p.ValueKind == JsonValueKind.String)
                {
                    // Searching only the bones read so far forces parents to come before children
                    // in the list, which also rules out cycles and a bone being its own parent.
                    parent = bones.FirstOrDefault(x => x.Name == p.GetString()) ?? throw Error($"bones.{boneName}.parent '{p.GetString()}' is not a bone listed before it");
                }
                else if (bones.Count > 0) throw Error($"bones.{boneName}: only the first bone may have no parent");
                // The count before adding is the new bone's index: the third bone gets 2.
                // Timelines address bones by this number, so it must stay equal to the list
                // position. Scale defaults to 1 where the other values default to 0.
                bones.Add(new BoneData(bones.Count, boneName, parent, Optional(b, "x", 0), Optional(b, "y", 0), Optional(b, "rotation", 0),
                    Optional(b, "scaleX", 1), Optional(b, "scaleY", 1)));
            }
            if (bones.Count == 0) throw Error("bones: a skeleton needs a root bone");

            var slots = new List<SlotData>();
            foreach (var s in Array(root, "slots"))
            {
                var slotName = String(s, "name", "slots[].name");
                var boneName = String(s, "bone", $"slots.{slotName}.bone");
                // With two bones of the same name, the first one in the list is taken.
                var bone = bones.FirstOrDefault(x => x.Name == boneName) ?? throw Error($"slots.{slotName}.bone '{boneName}' is not a bone");
                // The attachment name is not checked against the skins, since a skin may have
                // nothing under that name; null means the slot starts out showing nothing.
                slots.Add(new SlotData(slots.Count, slotName, bone, ColorOf(s, "color", $"slots.{slotName}.color"), NullableString(s, "attachment")));
            }

            var skins = new List<Skin>();
            // The list itself is required but may be empty, and a skin without attachments is kept
            // as an empty skin.
            foreach (var k in Array(root, "skins"))
            {
                var skin = new Skin(String(k, "name", "skins[].name"));
                if (k.TryGetProperty("attachments", out var bySlot))
                {
                    foreach (var slotEntry in bySlot.EnumerateObject())
                    {
                        var slot = slots.FirstOrDefault(x => x.Name == slotEntry.Name) ?? throw Error($"skins.{skin.Name}: '{slotEntry.Name}' is not a slot");
                        // The property name is the key a slot looks the attachment up by. If it is
                        // repeated under one slot, the last entry wins, because SetAttachment
                        // replaces.
                        foreach (var a in slotEntry.Value.EnumerateObject())
                            skin.SetAttachment(slot.Index, a.Name, ReadAttachment(a.Value, a.Name, $"skins.{skin.Name}.{slot.Name}.{a.Name}"));
                    }
                }
                skins.Add(skin);
            }

            var animations = new List<SkeletonClip>();
            // Unlike bones, slots and skins, animations may be left out, which gives an empty
            // list.
            if (root.TryGetProperty("animations", out var anims))
            {
                foreach (var a in anims.EnumerateObject()) animations.Add(ReadAnimation(a.Name, a.Value, bones, slots));
            }
            return new SkeletonData(name, ppu, bounds, bones, slots, skins, animations);
        }

        private Attachment ReadAttachment(JsonElement e, string name, string where)
        {
            // A missing type means a region, so only meshes have to name theirs.
            var type = NullableString(e, "type") ?? "region";
            Attachment attachment;
            switch (type)
            {
                case "region":
                    attachment = new RegionAttachment(name)
                    {
                        X = Optional(e, "x", 0), Y = Optional(e, "y", 0), Rotation = Optional(e, "rotation", 0),
                        ScaleX = Optional(e, "scaleX", 1), ScaleY = Optional(e, "scaleY", 1),
                        Width = Optional(e, "width", 0), Height = Optional(e, "height", 0),
                    };
                    break;
                case "mesh":
                    var vertices = Pairs(e, "vertices", where);
                    var uvs = Pairs(e, "uvs", where);
                    var triangles = Array(e, "triangles", $"{where}.triangles").Select(t => t.GetInt32()).ToArray();
                    // The mesh constructor checks its own arrays; its ArgumentException is
                    // rethrown as a format error, so the message names the file and the
                    // attachment.
                    try
                    {
                        attachment = new MeshAttachment(name, vertices, uvs, triangles);
                    }
                    catch (ArgumentException x)
                    {
                        throw Error($"{where}: {x.Message}");
                    }
                    break;
                default:
                    throw Error($"{where}.type '{type}' is not region or mesh");
            }
            // Path and colour are common to both kinds and so are set after the switch; Path stays
            // null when none is given.
            attachment.Path = NullableString(e, "path");
            attachment.Color = ColorOf(e, "color", $"{where}.color");
            return attachment;
        }

        private SkeletonClip ReadAnimation(string name, JsonElement e, List<BoneData> bones, List<SlotData> slots)
        {
            var where = $"animations.{name}";
            var duration = Number(e, "duration", $"{where}.duration");
            // Zero is refused along with negative lengths.
            if (!(duration > 0)) throw Error($"{where}.duration must be above 0");
            var timelines = new List<Timeline>();
            if (e.TryGetProperty("bones", out var byBone))
            {
                foreach (var b in byBone.EnumerateObject())
                {
                    var bone = bones.FirstOrDefault(x => x.Name == b.Name) ?? throw Error($"{where}.bones: '{b.Name}' is not a bone");
                    foreach (var t in b.Value.EnumerateObject())
                    {
                        var at = $"{where}.bones.{b.Name}.{t.Name}";
                        // A misspelt timeline name is an error here, although unknown fields
                        // elsewhere are ignored. An axis left out of a key becomes 0 for
                        // translate, meaning no offset, and 1 for scale.
                        timelines.Add(t.Name switch
                        {
                            "rotate" => new RotateTimeline(bone.Index, Keys(t.Value, at, k => [Optional(k, "angle", 0)])),
                            "translate" => new TranslateTimeline(bone.Index, Keys(t.Value, at, k => [Optional(k, "x", 0), Optional(k, "y", 0)])),
                            "scale" => new ScaleTimeline(bone.Index, Keys(t.Value, at, k => [Optional(k, "x", 1), Optional(k, "y", 1)])),
                            _ => throw Error($"{at}: unknown bone timeline"),
                        });
                    }
                }
            }
            if (e.TryGetProperty("slots", out var bySlot))
            {
                foreach (var s in bySlot.EnumerateObject())
                {
                    var slot = slots.FirstOrDefault(x => x.Name == s.Name) ?? throw Error($"{where}.slots: '{s.Name}' is not a slot");
                    foreach (var t in s.Value.EnumerateObject())
                    {
                        var at = $"{where}.slots.{s.Name}.{t.Name}";
                        // Attachment keys carry a name instead of numbers and have no curve, so
                        // they are built directly and not through Keys; a key without a name gives
                        // null.
                        timelines.Add(t.Name switch
                        {
                            "attachment" => new AttachmentTimeline(slot.Index, t.Value.EnumerateArray().Select(k => (Number(k, "time", $"{at}[].time"), NullableString(k, "name")))),
                            "color" => new ColorTimeline(slot.Index, Keys(t.Value, at, k =>
                            {
                                // A key without a colour is white. The channels are passed on in
                                // the order R, G, B, A.
                                var c = ColorOf(k, "color", $"{at}[].color");
                                return [c.R, c.G, c.B, c.A];
                            })),
                            _ => throw Error($"{at}: unknown slot timeline"),
                        });
                    }
                }
            }
            return new SkeletonClip(name, duration, timelines);
        }

        /// <summary>
        /// Reads the time and curve that number keys share and leaves the values to the callback,
        /// which must return the same count for each key. ToList reads the elements at once, so the
        /// checks below see finished keys. Equal times are allowed: 0, 0.5, 0.5 passes, while 0.5,
        /// 0.2 throws.
        /// </summary>
        private List<(float, float[], CurveType)> Keys(JsonElement array, string where, Func<JsonElement, float[]> values)
        {
            var keys = array.EnumerateArray().Select(k => (Number(k, "time", $"{where}[].time"), values(k), CurveOf(k, where))).ToList();
            if (keys.Count == 0) throw Error($"{where}: a timeline needs a key");
            for (var i = 1; i < keys.Count; i++)
            {
                if (keys[i].Item1 < keys[i - 1].Item1) throw Error($"{where}: keys are not sorted by time");
            }
            return keys;
        }

        /// <summary>
        /// A curve that is missing or not text is linear; only an unknown word is an error.
        /// </summary>
        private CurveType CurveOf(JsonElement key, string where) => NullableString(key, "curve") switch
        {
            null or "linear" => CurveType.Linear,
            "stepped" => CurveType.Stepped,
            "smooth" => CurveType.Smooth,
            var other => throw Error($"{where}: unknown curve '{other}'"),
        };

        /// <summary>
        /// Folds a flat number list into points: [0, 0, 1, 0] becomes (0, 0) and (1, 0). An odd
        /// count throws, and an empty list gives an empty array.
        /// </summary>
        private Vector2[] Pairs(JsonElement e, string field, string where)
        {
            var numbers = Array(e, field, $"{where}.{field}").Select(n => n.GetSingle()).ToArray();
            if (numbers.Length % 2 != 0) throw Error($"{where}.{field} must hold x, y pairs");
            return Enumerable.Range(0, numbers.Length / 2).Select(i => new Vector2(numbers[2 * i], numbers[2 * i + 1])).ToArray();
        }

        private Color ColorOf(JsonElement e, string field, string where)
        {
            var text = NullableString(e, field);
            if (text == null) return Color.White;
            // The length is tested first so that just the eight-digit form passes, whatever else
            // TryParseHex may take. "FF000080" is red with alpha 128 of 255.
            if (text.Length != 8 || !Color.TryParseHex(text, out var color)) throw Error($"{where} '{text}' is not RRGGBBAA");
            return color;
        }

        /// <summary>
        /// An explicit null counts as missing. The where argument only words the error; the lookup
        /// uses field.
        /// </summary>
        private JsonElement Required(JsonElement e, string field, string where) =>
            e.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null ? v : throw Error($"{where} is missing");

        /// <summary>
        /// Not an iterator, so a missing or mistyped list throws at the call and not at the first
        /// step of the caller's loop.
        /// </summary>
        private IEnumerable<JsonElement> Array(JsonElement e, string field, string? where = null)
        {
            var v = Required(e, field, where ?? field);
            return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw Error($"{where ?? field} is not a list");
        }

        private string String(JsonElement e, string field, string where) =>
            Required(e, field, where) is { ValueKind: JsonValueKind.String } v ? v.GetString()! : throw Error($"{where} is not text");

        /// <summary>
        /// A value of another type is treated as absent, without an error; String is the strict
        /// counterpart.
        /// </summary>
        private static string? NullableString(JsonElement e, string field) =>
            e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

        private float Number(JsonElement e, string field, string where) =>
            Required(e, field, where) is { ValueKind: JsonValueKind.Number } v ? v.GetSingle() : throw Error($"{where} is not a number");

        /// <summary>
        /// As with NullableString, a number written as text falls back silently, whereas Number
        /// throws.
        /// </summary>
        private static float Optional(JsonElement e, string field, float fallback) =>
            e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw inside ?? and
        /// switch expressions.
        /// </summary>
        private InvalidDataException Error(string message) => new($"{file}: {message}.");
    }
}
