/*
 * Builds sequences on a headless host, steps it frame by frame and checks values, callbacks and
 * state on the way. A step is a sixtieth of a second, so 15 steps are 0.25 s and the frame counts
 * below can be read as times. The host is created before any object or tween and disposed at the
 * end of the test. The tests cover placing steps in time, killing, looping and who owns a tween.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Tweening;

namespace Hatchery.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_interval_and_callbacks_run_on_one_timeline()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.LocalScale = b.LocalScale = Vector3.Zero;
        var log = new List<(string What, int Frame)>();
        var seq = Tweens.Sequence();
        seq.Append(a.TweenScale(1f, 0.5f).SetEase(Ease.Linear))
            .Join(b.TweenScale(1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add(("cards", host.Time.FrameCount)))
            .Append(a.TweenScale(0f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add(("end", host.Time.FrameCount)));

        // The joined step runs beside the first and adds no time, and callbacks take none: 0.5 +
        // 0.3 + 0.5 = 1.3.
        Assert.Equal(1.3f, seq.Duration, 5);
        host.Step(15);
        Assert.Equal(0.5f, a.LocalScale.X, 2);
        Assert.Equal(0.5f, b.LocalScale.X, 2);
        // 45 frames are 0.75 s: both scales have finished, and the interval runs until 0.8 s, so
        // the callback is still to come.
        host.Step(30);
        Assert.Equal(1f, a.LocalScale.X, 5);
        Assert.Empty(log);
        // At 1.0 s the callback at 0.8 s has run and the last step is 0.2 s into its 0.5 s, which
        // gives 1 - 0.4 = 0.6.
        host.Step(15);
        Assert.Equal("cards", log.Single().What);
        // The last step started from the 1 the first step left.
        Assert.Equal(0.6f, a.LocalScale.X, 1);
        // 80 frames are 1.33 s, just past the end at 1.3 s.
        host.Step(20);
        Assert.Equal(0f, a.LocalScale.X, 5);
        Assert.Equal(1f, b.LocalScale.X, 5);
        Assert.Equal(["cards", "end"], log.Select(l => l.What));
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Insert_places_steps_and_callbacks_at_absolute_times()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var fired = new List<double>();
        var seq = Tweens.Sequence();
        // The step is inserted first although it starts last: the times given decide when things
        // run, not the order of the calls.
        seq.Insert(1f, Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => fired.Add(host.Time.TimeSinceStart))
            .InsertCallback(1.5f, () => fired.Add(value));

        host.Step(1);
        Assert.Single(fired);
        // 60 frames reach 1 s, the moment the step starts, so the value has not moved yet.
        host.Step(59);
        Assert.Equal(0f, value);
        // 91 frames go just past 1.5 s. The step runs from 1 s to 2 s, so it is halfway to 4 and
        // the callback saw about 2.
        host.Step(31);
        Assert.Equal(2f, (float)fired[1], 1);
        Assert.Equal(2f, seq.Duration);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_steps_and_callbacks()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Vs").Transform;
        var calls = new List<string>();
        var step = go.TweenScale(2f, 1f);
        var seq = Tweens.Sequence().Append(step).AppendCallback(() => calls.Add("next"));
        seq.OnKill(() => calls.Add("killed"));
        host.Step(10);
        seq.Kill();
        // 120 more frames would have finished the step and reached the callback at 1 s, had the
        // kill not carried over to the step.
        host.Step(120);
        Assert.Equal(["killed"], calls);
        Assert.True(step.IsKilled);
        Assert.True(go.LocalScale.X < 2f);
    }

    [Fact]
    public void Sequence_whose_target_is_destroyed_is_killed_with_its_callbacks_unrun()
    {
        using var host = new HeadlessHost();
        var screen = new GameObject("Screen");
        var runner = screen.AddComponent<Marker>();
        var calls = 0;
        // An interval and a callback have no target of their own, so SetTarget is what ties this
        // sequence to the component that goes away with the screen.
        Tweens.Sequence().AppendInterval(1f).AppendCallback(() => calls++).SetTarget(runner);
        host.Step(10);
        EngineObject.Destroy(screen);
        host.Step(120);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Looping_sequence_rewinds_its_steps_and_repeats_callbacks()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var starts = 0;
        Tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);
        // One round lasts 0.5 s, so 0.75 s is halfway through the second. A value of 0.5 shows
        // that the step went back to its first start value: one read again at this point would be
        // 1 and the value would stay there.
        host.Step(45);
        Assert.Equal(2, starts);
        Assert.Equal(0.5f, value, 2);
        // 105 frames are 1.75 s, past the three rounds of 1.5 s, so there is no fourth start and
        // the value rests at its end.
        host.Step(60);
        Assert.Equal(3, starts);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_tween_belongs_to_one_sequence()
    {
        using var host = new HeadlessHost();
        var t = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Tweens.Sequence().Append(t);
        // The first sequence already owns the tween, so the second Append must refuse it; two
        // timelines would otherwise drive the same one.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(t));
    }

    private sealed class Marker : Behaviour;
}
