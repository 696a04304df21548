/*
 * Wires four buttons already on the screen to a purchase, a guest sign-in and the email popup.
 * Start runs Init, which binds the buttons through the Buttons enum before it attaches listeners,
 * so IAPScene adds them first.
 */
using Hatchery.Engine.UI;
using Hatchery.Core.UI;
using Hatchery.UI.Popups;

namespace Hatchery.Dev.TestScenes;

/// <summary>Buys a placeholder product and signs in as a guest, on the buttons of its screen.</summary>
public sealed class IAPTest : UI_Base
{
    public const string ProductId = "dev.test.product";

    public enum Buttons { BuyButton, GuestLoginButton, EmailLoginButton, EmailSignupButton }

    private bool _isInit;

    protected override void Start() => Init();

    public void Init()
    {
        // A second call returns here; without the flag each button would get its listener twice
        // and one press would act twice.
        if (_isInit) return;
        _isInit = true;
        Bind<Button>(typeof(Buttons));
        GetButton((int)Buttons.BuyButton)?.OnClick.AddListener(() => Managers.IAP.Purchase(ProductId, null));
        Managers.Resource.LoadAsync<Engine.Templates.Template>("Prefabs/UI/Popup/UI_EmailSignPopup.prefab", Define.LoadType.Stage, null);
        GetButton((int)Buttons.GuestLoginButton)?.OnClick.AddListener(() => Managers.Auth.SignIn(Define.AuthType.Guest, null, _ => { }, _ => { }));
        GetButton((int)Buttons.EmailLoginButton)?.OnClick.AddListener(() => Managers.UI.ShowPopupUI<UI_EmailSignPopup>());
        // The mode is set only if a popup comes back.
        GetButton((int)Buttons.EmailSignupButton)?.OnClick.AddListener(() =>
            Managers.UI.ShowPopupUI<UI_EmailSignPopup>()?.SetMode(UI_EmailSignPopup.SignMode.SignUp));
    }
}
