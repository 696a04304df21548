using Hatchery.Engine.Animation;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// Draws an animated skeleton in the world at its object, sorted like any renderer: skeleton
/// units become world units through the data's pixels per unit. Advanced in the animation phase.
/// </summary>
public sealed class SkeletonRenderer : Renderer, IAnimated, ISkeletonComponent
{
    private SkeletonBinding _skeleton = new();

    public SkeletonData? SkeletonData { get => _skeleton.Data; set => _skeleton.SetData(value); }
    public SkeletonPlayer? Player => _skeleton.Player;
    public bool UseUnscaledTime { get => _skeleton.UseUnscaledTime; set => _skeleton.UseUnscaledTime = value; }

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Remove(this);

    protected internal override void OnCloned(CloneMap map) => _skeleton = _skeleton.Copy();

    void IAnimated.Animate(Time time) => _skeleton.Animate(time);

    protected internal override void Draw(IRenderer renderer, Matrix4x4 worldToScreen)
    {
        if (Player == null) return;
        var toWorld = Matrix4x4.CreateScale(1f / Player.Data.PixelsPerUnit) * Transform.LocalToWorldMatrix * worldToScreen;
        SkeletonDrawing.Draw(renderer, Player.Skeleton, toWorld, Color.White, GameObject);
    }
}
