using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>The exploration's scene: its screen shows the running exploration or the choice of a site.</summary>
public sealed class ExplorationScene : FramedScene
{
    public UI_Exploration? _uiExploration { get; private set; }

    public override void Init() => StartRoutine(AfterCorners(() =>
    {
        _uiExploration = Managers.UI.ShowSceneUI<UI_Exploration>();
        _uiExploration?.SearchExplorationData();
    }));
}
