using Hatchery.Core.Scenes;
using Hatchery.Core.UI.Screens;

namespace Hatchery.Game.Tests.Support;

/// <summary>A popup that counts its refreshes.</summary>
public sealed class ProbePopup : UI_Popup
{
    public int Refreshes;

    public int SortOrder => GetComponent<Engine.UI.Canvas>()!.SortingOrder;

    public override void Refresh() => Refreshes++;
}

public sealed class OtherPopup : UI_Popup
{
}

/// <summary>A panel that records whether its frame was known when it was set up and when it started.</summary>
public sealed class ProbePanel : UI_Panel
{
    public UI_PanelPopup? PopupAtSetUp;
    public UI_PanelPopup? PopupAtStart;
    public bool Started;

    public void SetUp() => PopupAtSetUp = ThisPopup;

    protected override void Start()
    {
        Started = true;
        PopupAtStart = ThisPopup;
    }
}

/// <summary>The scene controller of the test scenes: counts its initialisations.</summary>
public sealed class ProbeScene : BaseScene
{
    public int Inits;
    public double InitTime;

    public override void Init()
    {
        Inits++;
        InitTime = Host.Time.TimeSinceStart;
        base.Init();
    }
}

/// <summary>A scene of one camera and one scene controller.</summary>
public sealed class ProbeSceneBuilder : Scene
{
    protected override void Build(EngineHost host)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        new GameObject("Scene").AddComponent<ProbeScene>();
    }
}
