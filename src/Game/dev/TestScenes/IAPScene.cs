using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>The scene of the store test: its buttons, and the test that binds them.</summary>
public sealed class IAPScene : DevScene
{
    protected override string TitleKey => "결제 테스트";

    protected override void Build(UI_DevScene screen)
    {
        screen.AddButton(nameof(IAPTest.Buttons.BuyButton), T("구매"), () => { });
        screen.AddButton(nameof(IAPTest.Buttons.GuestLoginButton), T("게스트 로그인"), () => { });
        screen.AddButton(nameof(IAPTest.Buttons.EmailLoginButton), T("이메일 로그인"), () => { });
        screen.AddButton(nameof(IAPTest.Buttons.EmailSignupButton), T("이메일 가입"), () => { });
        screen.GameObject.AddComponent<IAPTest>();
    }
}
