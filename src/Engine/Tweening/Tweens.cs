using Hatchery.Engine.Hosting;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tweening;

/// <summary>Makes tweens that play on a host (the current one unless given).</summary>
public static class Tweens
{
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, EngineHost? host = null) =>
        Play(new ValueTween<float>(getter, setter, end, duration, Lerp), host);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, EngineHost? host = null) =>
        Play(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp), host);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, EngineHost? host = null) =>
        Play(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp), host);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration, EngineHost? host = null) =>
        Play(new ValueTween<Color>(getter, setter, end, duration, LerpColor), host);

    /// <summary>An empty sequence, playing; fill it in the same frame.</summary>
    public static Sequence Sequence(EngineHost? host = null) => Play(new Sequence(), host);

    /// <summary>Kills the tweens of a target on the current host.</summary>
    public static int Kill(object target, bool complete = false, EngineHost? host = null) =>
        TweenManager.Of(host ?? EngineHost.Current).Kill(target, complete);

    private static T Play<T>(T tween, EngineHost? host) where T : Tween
    {
        TweenManager.Of(host ?? EngineHost.Current).Add(tween);
        return tween;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Unclamped, so that back and elastic curves overshoot colours too.
    private static Color LerpColor(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}
