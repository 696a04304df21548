using Hatchery.Engine.Skeleton;

namespace Hatchery.Game.Graphics;

/// <summary>An egg in a screen: the egg skeleton of the object, skinned by rating, animated by state.</summary>
public sealed class MixAndMatchEggGraphic : Behaviour
{
    private SkeletonGraphic? _uiSkeleton;

    public SkeletonGraphic? UiSkeleton => _uiSkeleton;

    // The egg view that owns it shows the graphic it needs.
    protected override void Awake()
    {
        _uiSkeleton = GetComponent<SkeletonGraphic>();
        if (_uiSkeleton != null) _uiSkeleton.SkeletonData ??= SkeletonAssets.Egg;
        GameObject.SetActive(false);
    }

    public void ChangeRating(Define.ItemRating rating) => EggLook.ChangeRating(_uiSkeleton?.Player, rating);

    public void ChangeState(Define.EggState state)
    {
        if (_uiSkeleton?.Player is not { } player || EggLook.AnimationOf(state) is not { } animation) return;
        if (animation != EggLook.Hatch)
        {
            player.State.SetAnimation(0, animation, loop: true);
            return;
        }
        if (player.Data.FindAnimation(EggLook.Hatch) == null) return;
        player.State.SetAnimation(0, EggLook.Hatch, loop: false);
        player.State.AddAnimation(0, EggLook.Tap, loop: true);
    }
}
