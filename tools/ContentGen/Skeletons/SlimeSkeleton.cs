/*
 * Builds the slime's JSON around a body bone that carries tail, head, face and extra, with slots
 * taken from SlimeLayout.DrawOrder. Build passes each new animation to a helper that adds its
 * keys, and adult and baby versions share a helper with different durations and strengths. In each
 * helper the last key repeats the first, so a clip can loop without a jump. The single skin gives
 * a path just to the slots in SlimeLayout.Extras; the other regions carry none.
 */
using Hatchery.ContentGen.Slime;

namespace Hatchery.ContentGen.Skeletons;

/// <summary>The slime skeleton: part slots over a squashy body, the skin "slime" of templates, the ten animations.</summary>
public static class SlimeSkeleton
{
    public const string Address = "Skeletons/slime.json";

    private const string S = "smooth";
    private const string L = "linear";

    /// <summary>
    /// Every slot in SlimeLayout.DrawOrder needs an entry, or Build throws. Only the eye slot hangs
    /// on the eye bone, so a blink squashes it and leaves the cheeks, heart and eyepatch on face
    /// alone.
    /// </summary>
    private static readonly Dictionary<string, string> BoneOfSlot = new()
    {
        ["shadow"] = "shadow",
        ["tail-color"] = "tail", ["tail-line"] = "tail", ["tail-png"] = "tail",
        ["body-color"] = "body", ["body-line"] = "body",
        ["mouth-color"] = "mouth", ["mouth-line"] = "mouth", ["mouth-png"] = "mouth",
        ["eye-cheek"] = "face", ["eye"] = "eye", ["eye-heart"] = "face",
        ["head-color"] = "head", ["head-line"] = "head", ["head-png"] = "head",
        ["eyepatch"] = "face", ["drop"] = "drop", ["book"] = "extra", ["magic wand"] = "extra",
    };

    public static string Build()
    {
        var b = new SkeletonBuilder("slime", 200, -SlimeLayout.Width / 2f, -40, SlimeLayout.Width, SlimeLayout.Height)
            .Bone("root", null, 0, 0)
            .Bone("shadow", "root", 0, 0)
            .Bone("body", "root", 0, 0)
            .Bone("tail", "body", 104, 42)
            .Bone("head", "body", 0, 220)
            .Bone("face", "body", 0, 90)
            .Bone("eye", "face", 0, 15)
            .Bone("mouth", "face", 0, -26)
            .Bone("extra", "body", 108, 59)
            .Bone("drop", "head", 32, -132);
        foreach (var slot in SlimeLayout.DrawOrder)
        {
            b.Slot(slot, BoneOfSlot[slot], slot);
        }
        b.Skin("slime", 0, SlimeLayout.RootY - SlimeLayout.Height / 2f, SlimeLayout.Width, SlimeLayout.Height,
            slot => SlimeLayout.Extras.Contains(slot) ? PartSpriteGenerator.Address(slot, slot) : null);

        // The duration is given twice, to the clip and to the helper that places its keys, and the
        // two must match.
        Idle(b.Animation("idle", 1.6f), 1.6f, 0.04f);
        Idle(b.Animation("baby_idle", 1.2f), 1.2f, 0.06f);
        Jump(b.Animation("jump", 1.0f), 1.0f, 80);
        Jump(b.Animation("baby_jump", 0.8f), 0.8f, 50);
        Play(b.Animation("play", 1.2f), 1.2f);
        Play(b.Animation("baby_play", 0.9f), 0.9f);
        Book(b.Animation("book", 2.0f), 2.0f);
        Book(b.Animation("baby_book", 1.6f), 1.6f);
        Sleep(b.Animation("sleep", 2.4f), 2.4f);
        Care(b.Animation("care", 1.0f), 1.0f);
        return b.ToJson();
    }

    /// <summary>
    /// The eye closes in 0.06 s and opens in 0.08 s whatever the clip length, so at + 0.14 must
    /// stay below d. For baby_idle, at is 0.9, the eye is shut at 0.96 and open at 1.04, before the
    /// end at 1.2.
    /// </summary>
    private static void Blink(AnimationBuilder a, float at, float d) =>
        a.Scale("eye", L, (0, 1, 1), (at, 1, 1), (at + 0.06f, 1, 0.1f), (at + 0.14f, 1, 1), (d, 1, 1));

    private static void Idle(AnimationBuilder a, float d, float squash)
    {
        a.Scale("body", S, (0, 1, 1), (d / 2, 1 + squash, 1 - squash), (d, 1, 1))
            .Rotate("head", S, (0, 0), (d / 2, -2), (d, 0))
            .Rotate("tail", S, (0, 0), (d / 2, 8), (d, 0));
        Blink(a, d * 0.75f, d);
    }

    private static void Jump(AnimationBuilder a, float d, float height)
    {
        // Times are shares of d, so both jumps keep their rhythm: with d = 0.8 the body leaves the
        // ground at 0.16 s, peaks at 0.36 and lands at 0.56. The shadow hangs on root, so it stays
        // down and only shrinks.
        a.Translate("body", S, (0, 0, 0), (0.2f * d, 0, 0), (0.45f * d, 0, height), (0.7f * d, 0, 0), (d, 0, 0))
            .Scale("body", S, (0, 1, 1), (0.18f * d, 1.12f, 0.86f), (0.3f * d, 0.92f, 1.1f), (0.45f * d, 0.97f, 1.03f),
                (0.68f * d, 0.96f, 1.04f), (0.76f * d, 1.12f, 0.88f), (0.9f * d, 1, 1), (d, 1, 1))
            .Scale("shadow", S, (0, 1, 1), (0.2f * d, 1, 1), (0.45f * d, 0.7f, 0.7f), (0.7f * d, 1, 1), (d, 1, 1))
            .Rotate("tail", S, (0, 0), (0.45f * d, -14), (0.76f * d, 10), (d, 0));
    }

    private static void Play(AnimationBuilder a, float d)
    {
        var q = d / 4;
        a.Rotate("extra", S, (0, -15), (q, 20), (2 * q, -15), (3 * q, 20), (d, -15))
            .Rotate("body", S, (0, -3), (2 * q, 3), (d, -3))
            .Scale("body", S, (0, 1, 1), (q, 1.03f, 0.97f), (2 * q, 1, 1), (3 * q, 1.03f, 0.97f), (d, 1, 1));
    }

    private static void Book(AnimationBuilder a, float d)
    {
        a.Translate("extra", S, (0, 0, 0), (d / 2, 0, -4), (d, 0, 0))
            .Translate("face", S, (0, 0, -6), (d / 2, 0, -9), (d, 0, -6))
            .Rotate("head", S, (0, -2), (d / 2, 2), (d, -2));
        Blink(a, d * 0.6f, d);
    }

    private static void Sleep(AnimationBuilder a, float d)
    {
        a.Scale("body", S, (0, 1, 1), (d / 2, 1.03f, 0.97f), (d, 1, 1))
            .Scale("drop", S, (0, 0.5f, 0.5f), (d / 2, 1.15f, 1.15f), (d, 0.5f, 0.5f))
            .Rotate("head", S, (0, 0), (d / 2, -3), (d, 0));
    }

    private static void Care(AnimationBuilder a, float d)
    {
        // The squash peaks at q and 3q, together with the tilt to either side, and vanishes as the
        // body passes upright.
        var q = d / 4;
        a.Rotate("body", S, (0, 0), (q, -6), (2 * q, 0), (3 * q, 6), (d, 0))
            .Scale("body", S, (0, 1, 1), (q, 1.05f, 0.95f), (2 * q, 1, 1), (3 * q, 1.05f, 0.95f), (d, 1, 1));
    }
}
