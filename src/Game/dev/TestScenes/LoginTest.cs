/*
 * Offers a button for each sign-in route, all added in Build and each bound to a handler below.
 * The platform and guest handlers go straight to Managers.Auth.SignIn with a different AuthType,
 * while the two email handlers open the same popup. No handler keeps any state or reads a result.
 */
using Hatchery.Dev.Scenes;
using Hatchery.UI.Popups;

namespace Hatchery.Dev.TestScenes;

/// <summary>Signs in with each way of signing in; the outcome shows through the sign-in service's own messages.</summary>
public sealed class LoginTest : DevScene
{
    protected override string TitleKey => "로그인 테스트";

    protected override void Build(UI_DevScene screen)
    {
        screen.AddButton("AppleLoginButton", T("애플 로그인"), OnClickAppleLogin);
        screen.AddButton("GameCenterLoginButton", T("게임 센터 로그인"), OnClickAppleGameCenterLogin);
        screen.AddButton("GoogleLoginButton", T("구글 로그인"), OnClickGoogleLogin);
        screen.AddButton("GuestLoginButton", T("게스트 로그인"), OnClickGuestLogin);
        screen.AddButton("EmailSignInButton", T("이메일 로그인"), OnClickEmailSignIn);
        screen.AddButton("EmailSignUpButton", T("이메일 가입"), OnClickEmailSignUp);
    }

    public void OnClickAppleLogin() => Managers.Auth.SignIn(Define.AuthType.Apple, null, null, null);
    public void OnClickAppleGameCenterLogin() => Managers.Auth.SignIn(Define.AuthType.GameCenter, null, null, null);
    public void OnClickGoogleLogin() => Managers.Auth.SignIn(Define.AuthType.Google, null, null, null);
    /// <summary>
    /// Passes callbacks that do nothing where the other providers pass null, so the outcome is
    /// ignored here as well.
    /// </summary>
    public void OnClickGuestLogin() => Managers.Auth.SignIn(Define.AuthType.Guest, null, _ => { }, _ => { });
    public void OnClickEmailSignIn() => Managers.UI.ShowPopupUI<UI_EmailSignPopup>();
    /// <summary>
    /// Differs from email sign-in only in switching the popup to SignUp after it opens.
    /// </summary>
    public void OnClickEmailSignUp() => Managers.UI.ShowPopupUI<UI_EmailSignPopup>()?.SetMode(UI_EmailSignPopup.SignMode.SignUp);
}
