using Hatchery.Engine.Skeleton;

namespace Hatchery.Game.Graphics;

/// <summary>The slime and egg skeletons, loaded with the shared assets of the "slime" label.</summary>
public static class SkeletonAssets
{
    public const string SlimeAddress = "Skeletons/slime.json";
    public const string EggAddress = "Skeletons/egg.json";

    public static SkeletonData? Slime => Find(SlimeAddress);
    public static SkeletonData? Egg => Find(EggAddress);

    private static SkeletonData? Find(string address) =>
        Managers.Resource.CheckLoaded(address) ? Managers.Resource.Load<SkeletonData>(address) : null;
}
