/*
 * Links to the other test scenes through buttons. Build pairs each button with a handler, and the
 * handler passes a DevScenes entry to Host.Scenes.Load. A further test needs all three: the entry,
 * a handler and a button here.
 */
using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>The hub of the test scenes: each button opens one directly, without a loading screen.</summary>
public sealed class TotalTest : DevScene
{
    protected override string TitleKey => "테스트 모음";

    protected override void Build(UI_DevScene screen)
    {
        screen.AddButton("IAPButton", T("결제 테스트"), OnClickIAP);
        screen.AddButton("AdsButton", T("광고 테스트"), OnClickAds);
        screen.AddButton("LocalPushButton", T("알림 테스트"), OnClickLocalPush);
        screen.AddButton("LoginButton", T("로그인 테스트"), OnClickLoginTest);
    }

    public void OnClickIAP() => Host.Scenes.Load(DevScenes.IAP);
    public void OnClickAds() => Host.Scenes.Load(DevScenes.AdsTestScene);
    public void OnClickLocalPush() => Host.Scenes.Load(DevScenes.LocalPushTestScene);
    public void OnClickLoginTest() => Host.Scenes.Load(DevScenes.LoginTest);
}
