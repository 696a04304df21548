namespace Hatchery.Engine.Skeleton;

/// <summary>A component that shows an animated skeleton: in the world or on a screen.</summary>
public interface ISkeletonComponent
{
    /// <summary>Setting the data makes a new skeleton in its setup pose (first skin, no animation).</summary>
    SkeletonData? SkeletonData { get; set; }
    SkeletonPlayer? Player { get; }
    /// <summary>Plays on unscaled time, so it moves while the game's time scale is 0.</summary>
    bool UseUnscaledTime { get; set; }
}
