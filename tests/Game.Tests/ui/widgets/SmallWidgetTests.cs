/*
 * Checks time texts, countdowns, the red dot, long presses, the title bar and the text divider.
 * The text formatters are called directly, while the widgets come from templates and run on the
 * host's game clock. AdvanceSeconds moves that clock, so waits of several seconds are exact to a
 * frame and take no real time. Durations sit just above or below a limit, such as 1.4 and 1.55
 * around a press of 1.5 seconds.
 */
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The timer box, the red dot, the long press, the title bar and the text divider, from their templates.</summary>
public sealed class SmallWidgetTests : IDisposable
{
    private readonly KitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Fractions are cut, not rounded, so 59.99 still shows 59. Hours do not wrap at a day: 90,061
    /// is 25 × 3600 + 61 and reads 25:01:01. Negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3, "00:00:03")]
    [InlineData(3.5, "00:00:03")]
    [InlineData(59.99, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(90_061, "25:01:01")]
    [InlineData(-5, "00:00:00")]
    public void Countdowns_show_hours_minutes_and_seconds_with_the_total_hours_past_a_day(double seconds, string shown) =>
        Assert.Equal(shown, TimerText.HoursMinutesSeconds(seconds));

    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(59.5, "00:59")]
    [InlineData(180, "03:00")]
    public void Cool_downs_show_minutes_and_seconds(double seconds, string shown) => Assert.Equal(shown, TimerText.MinutesSeconds(seconds));

    [Fact]
    public void A_countdown_text_is_built_once_per_whole_second_and_reads_as_its_format_does()
    {
        var formatted = new List<double>();
        var countdown = new CountdownText(s =>
        {
            formatted.Add(s);
            return TimerText.MinutesSeconds(s);
        });

        var first = countdown.Of(125.9);
        Assert.Same(first, countdown.Of(125.01));
        Assert.Equal(["02:05", "02:04", "00:00", "00:00"], new[] { first, countdown.Of(124.99), countdown.Of(0), countdown.Of(-3) });
        // Five calls lead to three formatted values. 125.9 and 125.01 share the whole second 125,
        // and 0 and -3 both count as 0. The formatter receives the whole second, not the time that
        // was passed in.
        Assert.Equal([125.0, 124.0, 0.0], formatted);
    }

    private (TimerBox Box, List<string> Log) Timer()
    {
        var box = _rig.Show("UI/Widgets/TimerBox.prefab").GetComponent<TimerBox>()!;
        var log = new List<string>();
        box.OnChangeTimer = r => log.Add("tick " + r);
        return (box, log);
    }

    /// <summary>
    /// From 3 the ticks show 3, 2 and 1, and the callback comes at zero without a further tick.
    /// From 3.5 there is half a second left after three waits, which shows as 00:00:00 and takes a
    /// fourth full wait, so the end comes after 4 seconds.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { "00:00:03", "00:00:02", "00:00:01" }, 3)]
    [InlineData(3.5f, new[] { "00:00:03", "00:00:02", "00:00:01", "00:00:00" }, 4)]
    public void A_timer_ticks_once_a_game_second_and_calls_back_when_it_runs_out(float start, string[] texts, int seconds)
    {
        var (box, log) = Timer();
        var shown = new List<string>();
        var done = -1.0;
        // Assigning replaces the handler that Timer installed. The label is read inside the tick,
        // so its text has to be set before the event is raised.
        box.OnChangeTimer = _ => shown.Add(box.text!.Text);

        box.StartTimer(start, () => done = _rig.Host.Time.TimeSinceStart);
        var started = _rig.Host.Time.TimeSinceStart;
        _rig.Host.AdvanceSeconds(seconds + 1);

        Assert.Equal(texts, shown);
        // Each one-second wait ends on the first frame past it.
        Assert.InRange(done - started, seconds, seconds + 0.1);
    }

    [Fact]
    public void A_timer_at_zero_calls_back_at_once_and_leaves_the_label()
    {
        var (box, _) = Timer();
        var done = 0;

        box.StartTimer(0, () => done++);

        // No time passes after the start, so the callback has to run inside StartTimer itself.
        Assert.Equal(1, done);
        Assert.Equal("00:00:00", box.text!.Text);
    }

    [Fact]
    public void A_second_start_replaces_the_first_countdown_and_hiding_the_box_ends_it_without_the_callback()
    {
        var (box, _) = Timer();
        var done = new List<string>();
        box.StartTimer(2, () => done.Add("first"));
        box.StartTimer(5, () => done.Add("second"));

        // By 3.1 seconds the first countdown of 2 would have ended, so the empty list shows that
        // it was stopped. The second has gone from 5 to 2.
        _rig.Host.AdvanceSeconds(3.1);
        Assert.Empty(done);
        Assert.Equal("00:00:02", box.text!.Text);
        box.GameObject.SetActive(false);
        // Longer than the 2 seconds that were left, so a countdown still running would have called
        // back.
        _rig.Host.AdvanceSeconds(5);

        Assert.Empty(done);
        Assert.False(box.IsRunning);
    }

    [Fact]
    public void The_red_dot_follows_its_flag_twice_a_second_and_reads_again_after_being_hidden_and_shown()
    {
        var widget = _rig.Show("UI/Widgets/ItemRedDot.prefab");
        var redDot = widget.GetComponent<ItemRedDot>()!;
        redDot.redDotStatus = Define.RedDotStatus.Main_Mail;
        // The status was set on a widget already on show, so it is hidden and shown to start again
        // with that status.
        widget.SetActive(false);
        widget.SetActive(true);
        var dot = widget.Transform.Find("Dot")!.GameObject;
        var flags = Managers.RedDot.RedDotStatus;

        flags[Define.RedDotStatus.Main_Mail] = true;
        // Just over the half second between two readings of the flag.
        _rig.Host.AdvanceSeconds(0.55);
        Assert.True(dot.ActiveSelf);
        widget.SetActive(false);
        // The flag changes while the widget is hidden, so the dot can only learn of it after being
        // shown again.
        flags[Define.RedDotStatus.Main_Mail] = false;
        _rig.Host.AdvanceSeconds(1);
        widget.SetActive(true);
        _rig.Host.AdvanceSeconds(0.55);

        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void A_red_dot_of_no_status_keeps_its_template_state()
    {
        var widget = _rig.Show("UI/Widgets/ItemRedDot.prefab");
        widget.GetComponent<ItemRedDot>()!.SetShow(true);
        // The flag for None is false, yet the dot stays on, because a widget without a status does
        // not follow the flags.
        Managers.RedDot.RedDotStatus[Define.RedDotStatus.None] = false;

        _rig.Host.AdvanceSeconds(1);

        Assert.True(widget.Transform.Find("Dot")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A press of 1.4 seconds falls short of the limit and 1.55 passes it. Holding for 4 seconds
    /// still fires once, so the action does not repeat.
    /// </summary>
    [Theory]
    [InlineData(1.4, 0)]
    [InlineData(1.55, 1)]
    [InlineData(4, 1)]
    public void A_long_press_fires_once_after_a_second_and_a_half_held_down(double held, int fired)
    {
        var go = _rig.Show("UI/Widgets/TimerBox.prefab");
        // The box must take part in hit testing, or the press would not reach the listener added
        // to it.
        go.GetComponent<Image>()!.RaycastTarget = true;
        var press = go.AddComponent<LongPressListener>();
        var count = 0;
        press.SetAction(() => count++);

        _rig.Host.Press(go.Path);
        _rig.Host.AdvanceSeconds(held);
        _rig.Host.Release();

        Assert.Equal(fired, count);
        // A second short press must add nothing. If the held time carried over, 1.4 + 1.4 would
        // pass the limit.
        _rig.Host.Press(go.Path);
        _rig.Host.AdvanceSeconds(1.4);
        _rig.Host.Release();
        Assert.Equal(fired, count);
    }

    [Fact]
    public void The_title_bar_sets_its_title_and_replaces_its_button_actions()
    {
        var bar = _rig.Show("UI/Widgets/HeaderSceneTitle.prefab").GetComponent<HeaderSceneTitle>()!;
        var clicks = new List<string>();

        bar.SetTitle("나무의 정원");
        bar.SetBackButtonAction(() => clicks.Add("back 1"));
        // The title bar keeps one action per button, so the first back action is dropped.
        bar.SetBackButtonAction(() => clicks.Add("back 2"));
        bar.SetInfoButtonAction(() => clicks.Add("info"));
        _rig.Host.Click(bar.GameObject.Path + "/BackButton");
        _rig.Host.Click(bar.GameObject.Path + "/InfoButton");
        bar.SetInfoShow(false);
        _rig.Host.Step();

        Assert.Equal(["back 2", "info"], clicks);
        Assert.Contains("나무의 정원", _rig.Host.Rendered.Texts);
        Assert.DoesNotContain("info", _rig.Host.Rendered.Sprites);
    }

    [Fact]
    public void A_divider_row_shows_a_text_record_and_ignores_others()
    {
        var divider = _rig.Show("UI/Widgets/TextDivider.prefab").GetComponent<TextDivider>()!;

        divider.Setdata("보유 슬라임");
        // A number is not turned into text, so the earlier title stays.
        divider.Setdata(42);

        Assert.Equal("보유 슬라임", divider.text!.Text);
    }
}
