using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>Plays the test scenario; each tap moves it on, and a tap after its end closes the top popup.</summary>
public sealed class ScenarioTest : DevScene
{
    public const string Scenario = "stroy1";
    public const string ScriptAddress = "Dev/Scenarios/stroy1.xml";

    private bool _started;

    protected override string TitleKey => "시나리오 테스트";

    protected override void Build(UI_DevScene screen)
    {
        Managers.Resource.LoadAsync<string>(ScriptAddress, Define.LoadType.Stage, xml =>
        {
            if (xml == null)
            {
                screen.SetStatus(ScriptAddress);
                return;
            }
            Managers.Story.AddScenario(Scenario, xml);
            Story();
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
