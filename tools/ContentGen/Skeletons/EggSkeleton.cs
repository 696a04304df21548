/*
 * Assembles the egg's JSON from the slot names and canvas size of EggArt and the names in Ratings.
 * Build declares bones and slots first, because each skin measures its regions from the bones of
 * the slots already known, and then adds the animations. PictureAddress names the pictures in the
 * skins, and SkeletonGenerator saves the layers under the same addresses.
 */
using Hatchery.ContentGen.Catalog;

namespace Hatchery.ContentGen.Skeletons;

/// <summary>The egg skeleton: one skin per rating, "stop", "idle", "tap" and "hatch".</summary>
public static class EggSkeleton
{
    public const string Address = "Skeletons/egg.json";

    private const string S = "smooth";

    public static string PictureAddress(string rating, string slot) => $"Eggs/{rating}/{slot}.png";

    public static string Build()
    {
        // The top bone's y of 158 is canvas y 330 - 158 = 172, within the zigzag seam's 158 to
        // 176, so the top piece turns about the seam.
        var b = new SkeletonBuilder("egg", 200, -EggArt.RootX, -10, EggArt.Width, EggArt.Height)
            .Bone("root", null, 0, 0)
            .Bone("egg", "root", 0, 0)
            .Bone("top", "egg", 0, 158);
        foreach (var slot in EggArt.Slots)
        {
            // The shadow hangs on root so that it stays flat when the egg tilts. The crack starts
            // without an attachment and appears only where tap and hatch set one.
            b.Slot(slot, slot is "top" or "shine" ? "top" : slot == "shadow" ? "root" : "egg", slot == "crack" ? null : slot);
        }
        var centreY = EggArt.RootY - EggArt.Height / 2f;
        foreach (var rating in Ratings.Names)
        {
            b.Skin(rating, 0, centreY, EggArt.Width, EggArt.Height, slot => PictureAddress(rating, slot));
        }
        b.Animation("stop", 1.0f);
        b.Animation("idle", 1.6f)
            .Rotate("egg", S, (0, 0), (0.4f, -5), (1.2f, 5), (1.6f, 0))
            .Scale("egg", S, (0, 1, 1), (0.8f, 1.02f, 0.98f), (1.6f, 1, 1));
        b.Animation("tap", 0.5f)
            .Rotate("egg", S, (0, 0), (0.08f, -9), (0.2f, 9), (0.32f, -6), (0.42f, 3), (0.5f, 0))
            .Scale("egg", S, (0, 1, 1), (0.1f, 1.06f, 0.94f), (0.25f, 0.97f, 1.03f), (0.5f, 1, 1))
            .Attachment("crack", (0, "crack"));
        b.Animation("hatch", 1.0f)
            .Rotate("egg", S, (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -8), (0.4f, 8), (0.5f, 0))
            .Scale("egg", S, (0, 1, 1), (0.45f, 1, 1), (0.55f, 1.1f, 0.9f), (0.75f, 1, 1), (1, 1, 1))
            .Translate("top", S, (0, 0, 0), (0.5f, 0, 0), (0.8f, 70, 150), (1.0f, 90, 180))
            .Rotate("top", S, (0, 0), (0.5f, 0), (1.0f, -40))
            .Attachment("crack", (0, "crack"))
            .Color("top", "linear", (0, "FFFFFFFF"), (0.75f, "FFFFFFFF"), (1.0f, "FFFFFF00"))
            .Color("shine", "linear", (0, "FFFFFFFF"), (0.5f, "FFFFFFFF"), (0.7f, "FFFFFF00"));
        return b.ToJson();
    }
}
