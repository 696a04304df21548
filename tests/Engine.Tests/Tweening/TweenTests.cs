/*
 * Runs single tweens on a headless host and checks the values they write, when they end and what
 * ends them. Tweens are started through extension methods on transforms and screen elements, or
 * through Tweens.To with a getter and a setter. The host moves them as it steps, 60 frames to the
 * second, so nothing changes between calls to Step except through Kill. Completion and killing are
 * told apart by callbacks and by the tween's flags.
 */
using System.Collections;
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Routines;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void Position_tween_follows_its_curve_and_completes_once()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Mover");
        var completed = 0;
        go.Transform.TweenPosition(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        host.Step(30);
        Assert.Equal(5f, go.Transform.Position.X, 3);
        // 70 frames overshoot the 1 s tween. The value has to stop at 10, the callback must not
        // run again, and the manager must have dropped the finished tween.
        host.Step(40);
        Assert.Equal(10f, go.Transform.Position.X, 5);
        Assert.Equal(1, completed);
        Assert.Equal(0, TweenManager.Of(host).Count);
    }

    [Fact]
    public void Kill_stops_without_completing_and_kill_with_complete_jumps_to_the_end()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var completions = new List<string>();
        var ta = a.Transform.TweenScale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("a"));
        var tb = b.Transform.TweenScale(3f, 1f).OnComplete(() => completions.Add("b"));
        host.Step(30);

        ta.Kill();
        // Completing on kill writes the end value, 3, and runs the callback at once. The tween
        // killed plainly stays where 30 frames left it, halfway from 1 to 3.
        tb.Kill(complete: true);
        host.Step(60);

        Assert.Equal(2f, a.Transform.LocalScale.X, 2);
        Assert.Equal(3f, b.Transform.LocalScale.X, 5);
        Assert.Equal(["b"], completions);
        Assert.True(ta.IsKilled && !ta.IsComplete);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Gone");
        var calls = 0;
        var tween = go.Transform.TweenPosition(Vector3.One, 1f).OnComplete(() => calls++);
        host.Step(5);
        EngineObject.Destroy(go);
        // Long enough for the 1 s tween to have finished, so a count of 0 means that it was killed
        // and not merely unfinished.
        host.Step(120);
        Assert.True(tween.IsKilled);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    public void Loops_restart_or_run_backwards(LoopType type, float seconds, float expected)
    {
        using var host = new HeadlessHost();
        var value = 0f;
        // Halfway through the second round both loop types read 5, so 1.25 s tells them apart:
        // Restart is a quarter of the way up at 2.5, Yoyo a quarter of the way back from 10 at
        // 7.5.
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        host.Step((int)Math.Round(seconds * 60));
        Assert.Equal(expected, value, 2);
    }

    [Fact]
    public void Time_scale_zero_holds_a_tween_unless_it_ignores_time_scale()
    {
        using var host = new HeadlessHost();
        float scaled = 0, unscaled = 0;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(ignoreTimeScale: true);
        // Set before the first step, so the scaled tween gets no time at all and its value can be
        // compared with exactly 0.
        host.Time.TimeScale = 0;
        host.Step(60);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Runner");
        var runner = go.AddComponent<Runner>();
        var log = new List<string>();
        runner.StartRoutine(Body());
        // The tween takes 30 frames; the other 10 leave room for the routine to be resumed after
        // it ends.
        host.Step(40);
        Assert.Equal(["start", "done"], log);

        IEnumerator Body()
        {
            log.Add("start");
            // Yielding the tween itself holds the routine here until the tween has ended.
            yield return go.Transform.TweenPosition(Vector3.UnitX, 0.5f);
            log.Add("done");
        }
    }

    [Fact]
    public void Screen_elements_fade_fill_and_tint()
    {
        using var host = new HeadlessHost();
        var go = GameObject.CreateUi("Panel");
        var group = go.AddComponent<CanvasGroup>();
        var image = go.AddComponent<Image>();
        // The fill starts from the value the image has, so it is set to 0 to give the tween a way
        // to go. Six frames are 0.1 s, half of it.
        image.FillAmount = 0;
        group.TweenAlpha(0f, 0.2f);
        image.TweenFill(1f, 0.2f).SetEase(Ease.Linear);
        image.TweenColor(Color.Red, 0.2f);
        host.Step(6);
        Assert.Equal(0.5f, image.FillAmount, 2);
        host.Step(10);
        // The tuple is compared without tolerance, so a finished tween must write its exact end
        // value and not one close to it.
        Assert.Equal((0f, 1f, Color.Red), (group.Alpha, image.FillAmount, image.Color));
    }

    /// <summary>
    /// An empty component, there because StartRoutine is called on one.
    /// </summary>
    private sealed class Runner : Behaviour;
}
