using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>The scene of the asset loading tests: the room and the spheres on buttons, and the one-shot load of a template.</summary>
public sealed class AssetLoadingTest : DevScene
{
    protected override string TitleKey => "에셋 로딩 테스트";

    protected override void Build(UI_DevScene screen)
    {
        var loader = GameObject.AddComponent<AdditiveSceneLoader>();
        screen.AddButton("SceneActionButton", T("방 불러오기/내리기"), loader.OnSceneAction);
        screen.AddButton("SphereActionButton", T("구슬 만들기/지우기"), loader.OnSphereAction);
        GameObject.AddComponent<BasicAPITest>();
    }
}
