using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>An empty scene to start from.</summary>
public sealed class SampleScene : DevScene
{
    protected override string TitleKey => "빈 장면";

    protected override void Build(UI_DevScene screen) { }
}
