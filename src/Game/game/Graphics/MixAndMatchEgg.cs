using Hatchery.Engine.Skeleton;

namespace Hatchery.Game.Graphics;

/// <summary>An egg in the world: the egg skeleton of the object or its children, skinned by rating, animated by state.</summary>
public sealed class MixAndMatchEgg : Behaviour
{
    private SkeletonRenderer? _animatedSkeleton;

    public SkeletonRenderer? AnimatedSkeleton => _animatedSkeleton;

    // The egg that owns it shows the renderer it needs.
    protected override void Awake()
    {
        _animatedSkeleton = GetComponentInChildren<SkeletonRenderer>(includeInactive: true);
        if (_animatedSkeleton != null) _animatedSkeleton.SkeletonData ??= SkeletonAssets.Egg;
        GameObject.SetActive(false);
    }

    public void ChangeRating(Define.ItemRating rating) => EggLook.ChangeRating(_animatedSkeleton?.Player, rating);

    public void ChangeState(Define.EggState state)
    {
        if (_animatedSkeleton?.Player is not { } player || EggLook.AnimationOf(state) is not { } animation) return;
        if (animation != EggLook.Hatch)
        {
            _animatedSkeleton.AnimationName = animation;
            return;
        }
        if (player.Data.FindAnimation(EggLook.Hatch) != null) player.State.SetAnimation(0, EggLook.Hatch, loop: false);
    }

    public void SetSortingOrder(int order)
    {
        if (_animatedSkeleton != null) _animatedSkeleton.SortingOrder = order;
    }
}
