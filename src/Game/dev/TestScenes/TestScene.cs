using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>Shows a toast once the scene is ready.</summary>
public sealed class TestScene : DevScene
{
    protected override string TitleKey => "토스트 테스트";

    protected override void Build(UI_DevScene screen) => Managers.Toast.Toast("dfasdf", Define.ToastType.Middle);
}
