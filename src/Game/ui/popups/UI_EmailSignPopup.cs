using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Popups;

/// <summary>
/// The e-mail sign-in and sign-up window: an address and a password, checked before anything is sent, then the sign-in
/// or the registration with the e-mail provider. The sign-in layer stores the account and tells the outcome; the
/// window stays open either way until it is closed.
/// </summary>
public sealed class UI_EmailSignPopup : UI_Popup
{
    public enum SignMode { SignIn, SignUp }
    public enum Buttons { AcceptButton, DenyButton }
    public enum TMPInputs { EmailInput, PasswordInput }
    public enum Texts { TitleText }

    private SignMode _mode = SignMode.SignIn;
    private bool _isInit;

    public SignMode Mode => _mode;

    public override void Init()
    {
        base.Init();
        if (_isInit) return;
        _isInit = true;
        Bind<Button>(typeof(Buttons));
        Bind<InputField>(typeof(TMPInputs));
        Bind<TavrinText>(typeof(Texts));
        // The password never shows on screen.
        if (Field(TMPInputs.PasswordInput) is { } password) password.ContentType = InputContentType.Password;
        GetButton((int)Buttons.AcceptButton)?.OnClick.AddListener(Accept);
        GetButton((int)Buttons.DenyButton)?.OnClick.AddListener(() => ClosePopupUI(true));
    }

    public void SetMode(SignMode mode)
    {
        _mode = mode;
        var (title, accept) = mode switch
        {
            SignMode.SignIn => ("Email Sign In", "Sign In"),
            SignMode.SignUp => ("Email Sign Up", "Sign Up"),
            _ => (null, null),
        };
        if (title == null) return;
        Get<TavrinText>((int)Texts.TitleText)?.SetText(title);
        GetButton((int)Buttons.AcceptButton)?.GameObject.GetComponentInChildren<TavrinText>()?.SetText(accept);
    }

    private void Accept()
    {
        var data = new LoginData { email = Field(TMPInputs.EmailInput)?.Value, password = Field(TMPInputs.PasswordInput)?.Value };
        if (!data.Validate()) return;
        if (_mode == SignMode.SignIn) Managers.Auth.SignIn(Define.AuthType.Email, data, _ => { }, _ => { });
        else Managers.Auth.SignUp(Define.AuthType.Email, data, _ => { }, _ => { });
    }

    private InputField? Field(TMPInputs input) => Get<InputField>((int)input);
}
