using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// What the world's and the screen's skeleton components hold alike: the data, the player made
/// from it, and which clock it keeps.
/// </summary>
internal sealed class SkeletonBinding
{
    public SkeletonData? Data { get; private set; }
    public SkeletonPlayer? Player { get; private set; }
    public bool UseUnscaledTime { get; set; }

    /// <summary>New data makes a new skeleton in its setup pose (first skin, no animation).</summary>
    public void SetData(SkeletonData? data)
    {
        Data = data;
        Player = data == null ? null : new SkeletonPlayer(data);
        Player?.Advance(0);
    }

    public void Animate(Time time) => Player?.Advance(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);

    /// <summary>A binding of its own for a copied component, posed and playing as this one.</summary>
    public SkeletonBinding Copy() => new() { Data = Data, Player = Player?.Clone(), UseUnscaledTime = UseUnscaledTime };
}
