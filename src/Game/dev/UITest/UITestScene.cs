/*
 * Loads a text sequence on demand, parses it and hands it to a UITester, which does the replay.
 */
using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.UITest;

/// <summary>The scene of the UI tester: opens the test popup and replays the sequence asset against it.</summary>
public sealed class UITestScene : DevScene
{
    public const string SequenceAddress = "Dev/Sequences/UITest.txt";

    private UITester? _tester;

    protected override string TitleKey => "UI 테스트";

    public UITester? Tester => _tester;

    protected override void Build(UI_DevScene screen)
    {
        screen.AddButton("OpenTestPopupButton", T("테스트 팝업 열기"), () => Managers.UI.ShowPopupUI<UI_Test>());
        screen.AddButton("ReplayButton", T("시퀀스 재생"), Replay);
    }

    private void Replay()
    {
        Managers.Resource.LoadAsync<string>(SequenceAddress, Define.LoadType.Stage, text =>
        {
            if (text == null)
            {
                // A failed load shows the address as the status and starts no replay.
                Screen?.SetStatus(SequenceAddress);
                return;
            }
            // The tester outlives scene changes, so one left by an earlier visit is found by name
            // before a new one is made.
            _tester ??= Host.World.Find(UITester.ObjectName)?.GetComponent<UITester>() ?? UITester.Initializer();
            // A malformed line throws here, before Test starts any step.
            _tester.UISequence = UISequence.Parse(text.Split('\n'));
            _tester.Test();
        });
    }
}
