/*
 * Describes the egg-draw door as bones, slots, skins and three animations, and returns it as JSON
 * text. Build feeds a SkeletonBuilder in the order it depends on: bones, then slots, then a skin
 * for each entry of DoorArt.Skins. PictureAddress supplies the picture paths, and
 * SkeletonGenerator saves the pictures under the same addresses.
 */
namespace Hatchery.ContentGen.Skeletons;

/// <summary>The egg-draw door: skins "basic" and "forest", animations "stop", "rotate" (0.567 s) and "opening".</summary>
public static class DoorSkeleton
{
    public const string Address = "Skeletons/eggdraw_door.json";

    private const string S = "smooth";

    public static string PictureAddress(string skin, string slot) => $"EggDraw/Door/{skin}/{slot}.png";

    public static string Build()
    {
        var b = new SkeletonBuilder("eggdraw_door", 100, -DoorArt.RootX, 0, DoorArt.Width, DoorArt.Height)
            .Bone("root", null, 0, 0)
            .Bone("door", "root", 0, 0)
            .Bone("left", "door", -170, 0)
            .Bone("right", "door", 170, 0)
            .Bone("light", "door", 0, 270);
        b.Slot("frame", "door", "frame")
            .Slot("light", "light", "light", "FFFFFF00")
            .Slot("left", "left", "left")
            .Slot("right", "right", "right")
            .Slot("knocker", "door", "knocker");
        var centreY = DoorArt.RootY - DoorArt.Height / 2f;
        foreach (var skin in DoorArt.Skins)
        {
            b.Skin(skin, 0, centreY, DoorArt.Width, DoorArt.Height, slot => PictureAddress(skin, slot));
        }
        b.Animation("stop", 0.5f);
        // The turn is an illusion: the door narrows to 0.02 of its width at 0.2835 s, half of
        // 0.567, and widens again.
        b.Animation("rotate", 0.567f)
            .Scale("door", S, (0, 1, 1), (0.2835f, 0.02f, 1), (0.567f, 1, 1));
        // The leaves shrink towards their bones at x -170 and 170, so a gap opens between them,
        // while the light, transparent at setup, is opaque by 0.35 s.
        b.Animation("opening", 0.8f)
            .Scale("left", S, (0, 1, 1), (0.6f, 0.04f, 1))
            .Scale("right", S, (0, 1, 1), (0.6f, 0.04f, 1))
            .Scale("light", S, (0, 0.85f, 0.85f), (0.8f, 1.12f, 1.12f))
            .Color("light", "linear", (0, "FFFFFF00"), (0.35f, "FFFFFFFF"))
            .Color("knocker", "linear", (0, "FFFFFFFF"), (0.12f, "FFFFFF00"));
        return b.ToJson();
    }
}
