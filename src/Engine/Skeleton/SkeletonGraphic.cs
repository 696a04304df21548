using Hatchery.Engine.Animation;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// Draws an animated skeleton as a screen element inside a canvas, in the canvas's order:
/// skeleton units are canvas units times <see cref="Scale"/>, or, with <see cref="FitToRect"/>,
/// the setup pose's box is fitted into the element's rectangle. Either way it is centred on the
/// rectangle. The element's colour tints the skeleton. Advanced in the animation phase.
/// </summary>
public sealed class SkeletonGraphic : Graphic, IAnimated, ISkeletonComponent
{
    private SkeletonBinding _skeleton = new();

    public SkeletonGraphic() => RaycastTarget = false;

    public SkeletonData? SkeletonData { get => _skeleton.Data; set => _skeleton.SetData(value); }
    public SkeletonPlayer? Player => _skeleton.Player;
    public bool UseUnscaledTime { get => _skeleton.UseUnscaledTime; set => _skeleton.UseUnscaledTime = value; }
    public float Scale { get; set; } = 1f;
    public bool FitToRect { get; set; } = true;

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Remove(this);

    protected internal override void OnCloned(CloneMap map) => _skeleton = _skeleton.Copy();

    void IAnimated.Animate(Time time) => _skeleton.Animate(time);

    // The skeleton may reach past the rectangle (a scale of its own, animated bones).
    protected internal override bool TryGetDrawBounds(out Rect bounds)
    {
        bounds = default;
        return false;
    }

    protected internal override void Draw(IRenderer renderer, Matrix4x4 localToTarget, Color color)
    {
        if (Player == null) return;
        var rect = RectTransform.Rect;
        var bounds = Player.Data.Bounds;
        var scale = FitToRect && bounds.Width > 0 && bounds.Height > 0
            ? MathF.Min(rect.Width / bounds.Width, rect.Height / bounds.Height)
            : Scale;
        var offset = rect.Center - (bounds.Center * scale);
        var toTarget = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(offset.X, offset.Y, 0) * localToTarget;
        SkeletonDrawing.Draw(renderer, Player.Skeleton, toTarget, color, GameObject);
    }
}
