namespace Hatchery.Engine.Skeleton;

/// <summary>
/// A skeleton with its animation state, as the world and UI renderers drive it: an animation
/// named to play on track 0, advanced and applied once a frame.
/// </summary>
public sealed class SkeletonPlayer
{
    private string? _animationName;

    public SkeletonPlayer(SkeletonData data)
    {
        Data = data;
        Skeleton = new Skeleton(data);
        State = new AnimationState(data);
    }

    public SkeletonData Data { get; }
    public Skeleton Skeleton { get; }
    public AnimationState State { get; }
    /// <summary>Whether <see cref="AnimationName"/> plays in a loop.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>The animation on track 0. Setting a new name plays it from its start; an unknown name clears the track.</summary>
    public string? AnimationName
    {
        get => State.GetCurrent(0)?.Animation.Name ?? _animationName;
        set
        {
            if (value == AnimationName && State.GetCurrent(0) != null) return;
            _animationName = value;
            if (value != null && Data.FindAnimation(value) != null) State.SetAnimation(0, value, Loop);
            else
            {
                if (value != null) Logging.Log.Warning("Skeleton", $"'{Data.Name}' has no animation '{value}'.");
                State.ClearTrack(0);
            }
        }
    }

    /// <summary>Moves time on by <paramref name="deltaTime"/> (0 just re-poses) and poses the skeleton.</summary>
    public void Advance(float deltaTime)
    {
        State.Update(deltaTime);
        State.Apply(Skeleton);
    }

    /// <summary>Sets a skin, resets the slots to the setup pose and poses the skeleton again.</summary>
    public void SetSkin(Skin? skin)
    {
        Skeleton.SetSkin(skin);
        Skeleton.SetSlotsToSetupPose();
        State.Apply(Skeleton);
    }

    /// <summary>A separate player of the same data, skin, tint and animation.</summary>
    public SkeletonPlayer Clone()
    {
        var copy = new SkeletonPlayer(Data) { Loop = Loop };
        copy.Skeleton.SetSkin(Skeleton.Skin);
        copy.Skeleton.Color = Skeleton.Color;
        if (State.GetCurrent(0) is { } current)
        {
            copy.State.SetAnimation(0, current.Animation, current.Loop).TrackTime = current.TrackTime;
        }
        copy.State.TimeScale = State.TimeScale;
        copy.Advance(0);
        return copy;
    }
}
