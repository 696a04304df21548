using Hatchery.Engine.Skeleton;

namespace Hatchery.Game.Graphics;

/// <summary>The egg skeleton's look: a skin per rating and an animation per egg state.</summary>
public static class EggLook
{
    public const string Hatch = "hatch";
    public const string Tap = "tap";

    /// <summary>The animation of a state; none for a state without one. Broken plays "hatch" once.</summary>
    public static string? AnimationOf(Define.EggState state) => state switch
    {
        Define.EggState.None or Define.EggState.Idle => "stop",
        Define.EggState.Hatch => "idle",
        Define.EggState.Breaking => Tap,
        Define.EggState.Broken => Hatch,
        _ => null,
    };

    /// <summary>Sets the skin named like the rating ("legendary"), back in its setup pose; no change without one.</summary>
    public static void ChangeRating(SkeletonPlayer? player, Define.ItemRating rating)
    {
        if (player?.Data.FindSkin(rating.ToString()) is not { } skin) return;
        player.SetSkin(skin);
    }
}
