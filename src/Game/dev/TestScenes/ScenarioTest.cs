using Hatchery.Dev.Scenes;
using Hatchery.Game.Story;

namespace Hatchery.Dev.TestScenes;

/// <summary>Plays the test scenario; each tap moves it on, and a tap after its end closes the top popup.</summary>
public sealed class ScenarioTest : DevScene
{
    public const string Scenario = "stroy1";

    private bool _started;

    protected override string TitleKey => "시나리오 테스트";

    protected override void Build(UI_DevScene screen)
    {
        Managers.Story.LoadScenario(Scenario, found =>
        {
            if (found) Story();
            else screen.SetStatus(StoryManager.ScriptAddress(Managers.Localization.GetLocale(), Scenario));
        });
    }

    public void Story()
    {
        Managers.Story.StartScenario(Scenario);
        _started = true;
    }

    protected override void Update()
    {
        if (!_started || !Host.Input.GetPointerDown()) return;
        if (!Managers.Story.InvokeNextCommand()) Managers.UI.ClosePopupUI(true);
    }
}
