using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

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

    /// <summary>Turns about the vertical axis to <paramref name="degrees"/> (a card flip, a character turning round).</summary>
    public static Tween TweenRotationY(this Transform t, float degrees, float duration) =>
        Tweens.To(() => t.LocalRotationY, v => t.LocalRotationY = v, degrees, duration, t.Host).SetTarget(t);

    /// <summary>Tints a screen element (image, text) to a colour.</summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.To(() => g.Color, v => g.Color = v, to, duration, g.Host).SetTarget(g);

    public static Tween TweenAlpha(this Graphic g, float to, float duration) =>
        Tweens.To(() => g.Color.A, v => g.Color = g.Color with { A = v }, to, duration, g.Host).SetTarget(g);

    /// <summary>Fades a group of screen elements.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, to, duration, group.Host).SetTarget(group);

    /// <summary>Runs a filled image's fill amount.</summary>
    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, to, duration, image.Host).SetTarget(image);

    public static Tween TweenColor(this SpriteRenderer r, Color to, float duration) =>
        Tweens.To(() => r.Color, v => r.Color = v, to, duration, r.Host).SetTarget(r);

    public static Tween TweenAlpha(this SpriteRenderer r, float to, float duration) =>
        Tweens.To(() => r.Color.A, v => r.Color = r.Color with { A = v }, to, duration, r.Host).SetTarget(r);

    /// <summary>Kills the tweens that target this component (tweens of a transform target the transform).</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tweens.Kill(c, complete, c.Host);
}
