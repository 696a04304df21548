/*
 * Puts the notification test component on the scene's own object and hands its methods to buttons,
 * so the component has to be created before them.
 */
using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>The scene of the local notification test.</summary>
public sealed class LocalPushTestScene : DevScene
{
    protected override string TitleKey => "알림 테스트";

    protected override void Build(UI_DevScene screen)
    {
        var test = GameObject.AddComponent<LocalPushTest>();
        screen.AddButton("CancelAllPushButton", T("알림 모두 취소"), test.CancelAllPush);
        screen.AddButton("SendPushButton", T("1분 뒤 알림"), test.SendPushAfter1Minute);
    }
}
