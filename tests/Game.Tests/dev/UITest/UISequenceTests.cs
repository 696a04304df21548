/*
 * Replays scripted interface steps against a small tree of two buttons and an input field. Replay
 * parses text lines into a sequence and starts it on the one tester made in the constructor;
 * stepping the host then carries the steps out. The listeners record presses and their frame
 * numbers, and the tester's count of finished replays tells a completed run from one that broke
 * off.
 */
using Hatchery.Dev.UITest;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Tests.Dev.UITest;

public sealed class UISequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UITester _tester;
    private int _presses;
    private readonly List<int> _pressFrames = [];

    public UISequenceTests()
    {
        // Named by the sequence's own constant, because the paths in the scripts start at this
        // root.
        var root = new GameObject(UISequence.UiRoot);
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        foreach (var name in new[] { "A", "B" })
        {
            var go = GameObject.CreateUi(name);
            go.Transform.SetParent(panel.Transform);
            go.AddComponent<Button>().OnClick.AddListener(() =>
            {
                _presses++;
                _pressFrames.Add(_host.Time.FrameCount);
            });
        }
        var field = GameObject.CreateUi("Field");
        field.Transform.SetParent(panel.Transform);
        field.AddComponent<InputField>();
        _tester = UITester.Initializer();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Starts a new sequence on the same tester, so its finished count carries over from one replay
    /// to the next.
    /// </summary>
    private void Replay(params string[] lines)
    {
        _tester.UISequence = UISequence.Parse(lines);
        _tester.Test();
    }

    [Fact]
    public void Each_button_step_presses_once_and_the_next_step_starts_a_frame_later()
    {
        // The typed text contains a space, so everything after the path has to be kept as one
        // value.
        Replay("click @UI_Root/Panel/A", "click @UI_Root/Panel/B", "type @UI_Root/Panel/Field 말랑 슬라임");
        _host.Step(5);

        Assert.Equal(2, _presses);
        Assert.Equal(1, _pressFrames[1] - _pressFrames[0]);
        Assert.Equal("말랑 슬라임", _host.World.Find("@UI_Root/Panel/Field")!.GetComponent<InputField>()!.Value);
        Assert.Equal(1, _tester.FinishedReplays);
    }

    [Fact]
    public void A_wait_of_one_and_a_half_seconds_ends_after_that_time_and_an_empty_sequence_at_once()
    {
        // With no steps the replay finishes inside the call, before any frame is run.
        Replay();
        Assert.Equal(1, _tester.FinishedReplays);

        Replay("wait 1.5");
        _host.AdvanceSeconds(1.4);
        Assert.Equal(1, _tester.FinishedReplays);
        // 1.4 s and 0.2 s make 1.6 s, just past the wait. The count reaches 2 because the empty
        // replay was the first.
        _host.AdvanceSeconds(0.2);
        Assert.Equal(2, _tester.FinishedReplays);
    }

    [Fact]
    public void A_step_whose_object_is_missing_ends_the_replay_there()
    {
        Replay("click @UI_Root/Panel/Missing", "click @UI_Root/Panel/A");
        _host.Step(3);

        // The button after the missing one is not pressed, and the broken-off replay does not
        // count as finished.
        Assert.Equal((0, 0), (_presses, _tester.FinishedReplays));
    }

    [Fact]
    public void The_tester_outlives_scene_changes()
    {
        _host.Scenes.Register("Empty", () => new EmptyScene());
        _host.Scenes.Load("Empty");
        _host.Step(2);

        Assert.NotNull(_host.World.Find(UITester.ObjectName)?.GetComponent<UITester>());
    }

    private sealed class EmptyScene : Scene
    {
        protected override void Build(EngineHost host) { }
    }
}
