using Hatchery.Engine.Animation;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// Draws an animated skeleton in the world at its object, sorted like any renderer: skeleton
/// units become world units through the data's pixels per unit. Advanced in the animation phase.
/// </summary>
public sealed class SkeletonRenderer : Renderer, IAnimated
{
    private SkeletonData? _data;

    /// <summary>Setting the data makes a new skeleton in its setup pose (first skin, no animation).</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            Player = value == null ? null : new SkeletonPlayer(value);
            Player?.Advance(0);
        }
    }

    public SkeletonPlayer? Player { get; private set; }
    public Skeleton? Skeleton => Player?.Skeleton;
    public AnimationState? AnimationState => Player?.State;
    public bool UseUnscaledTime { get; set; }

    /// <summary>The animation playing on track 0 (looping); setting a new one plays it.</summary>
    public string? AnimationName
    {
        get => Player?.AnimationName;
        set
        {
            if (Player != null) Player.AnimationName = value;
        }
    }

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Remove(this);

    protected internal override void OnCloned(CloneMap map) => Player = Player?.Clone();

    void IAnimated.Animate(Time time) => Player?.Advance(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);

    protected internal override void Draw(IRenderer renderer, Matrix4x4 worldToScreen)
    {
        if (Player == null) return;
        var toWorld = Matrix4x4.CreateScale(1f / Player.Data.PixelsPerUnit) * Transform.LocalToWorldMatrix * worldToScreen;
        SkeletonDrawing.Draw(renderer, Player.Skeleton, toWorld, Color.White, GameObject.Path);
    }
}
