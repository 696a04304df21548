using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tweening;

/// <summary>Tweens of the usual properties, each targeting the object it changes.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, to, duration, t.Host).SetTarget(t);

    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, t.Host).SetTarget(t);

    public static Tween TweenLocalPositionX(this Transform t, float to, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, to, duration, t.Host).SetTarget(t);

    public static Tween TweenAnchoredPosition(this RectTransform t, Vector2 to, float duration) =>
        Tweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration, t.Host).SetTarget(t);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, to, duration, t.Host).SetTarget(t);

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>Turns about z to <paramref name="degrees"/>, the long way when the angle is beyond a full turn.</summary>
    public static Tween TweenRotation(this Transform t, float degrees, float duration) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration, t.Host).SetTarget(t);

    public static Tween TweenColor(this IColorTarget c, Color to, float duration) =>
        Tweens.To(() => c.Color, v => c.Color = v, to, duration, HostOf(c)).SetTarget(c);

    public static Tween TweenAlpha(this IColorTarget c, float to, float duration) =>
        Tweens.To(() => c.Color.A, v => c.Color = c.Color with { A = v }, to, duration, HostOf(c)).SetTarget(c);

    public static Tween TweenAlpha(this IAlphaTarget c, float to, float duration) =>
        Tweens.To(() => c.Alpha, v => c.Alpha = v, to, duration, HostOf(c)).SetTarget(c);

    public static Tween TweenFill(this IFillTarget f, float to, float duration) =>
        Tweens.To(() => f.FillAmount, v => f.FillAmount = v, to, duration, HostOf(f)).SetTarget(f);

    public static Tween TweenColor(this SpriteRenderer r, Color to, float duration) =>
        Tweens.To(() => r.Color, v => r.Color = v, to, duration, r.Host).SetTarget(r);

    public static Tween TweenAlpha(this SpriteRenderer r, float to, float duration) =>
        Tweens.To(() => r.Color.A, v => r.Color = r.Color with { A = v }, to, duration, r.Host).SetTarget(r);

    /// <summary>Kills the tweens that target this component (tweens of a transform target the transform).</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tweens.Kill(c, complete, c.Host);

    private static Hosting.EngineHost? HostOf(object target) => (target as Component)?.Host;
}
