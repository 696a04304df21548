using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Panels;

/// <summary>
/// The settings window's content: the alarm, music and effect switches, the language, the account row (a guest links
/// the account here), the service pages in the system browser and the way to the account deletion. It sends nothing
/// itself: every change goes through the game state, the sign-in, the notifications or the scene loader.
/// </summary>
public sealed class UI_PanelSetting : UI_Panel
{
    public const string TitleKey = "설정";
    public const string LinkKey = "계정연동";
    public const string LinkFailedKey = "계정연동에 실패했어요. 설정에서 구글 플레이 게임즈를 활성화 해주세요.";
    public const string WithdrawalKey = "회원탈퇴";
    public const string AlreadyLinkedCode = "E000000029";
    /// <summary>The height of the community button's row, its gap to the next included.</summary>
    public const float CommunityRowHeight = 130;

    public enum TavrinButtons
    {
        AccountButton, AlarmOnButton, AlarmOffButton, BGMOnButton, BGMOffButton, SFXOnButton, SFXOffButton, LanguageButton, PrivacyPolicy,
        TermsOfUse, ServiceCenter, Suggestions, Community,
    }
    public enum Buttons { Withdrawal }
    public enum Texts { LanguageText, AccountText }

    private bool _isInit;

    public override void Init()
    {
        base.Init();
        if (_isInit) return;
        _isInit = true;
        Bind<TavrinButton>(typeof(TavrinButtons));
        Bind<Button>(typeof(Buttons));
        Bind<TavrinText>(typeof(Texts));
        SetButtonsData();
        SetLanguageText();
        Managers.Game.AddOnChangeUserSetting(OnChangeSetting);
        var community = Language.Contains("ko", StringComparison.Ordinal);
        GetTavrinButton((int)TavrinButtons.Community)?.GameObject.SetActive(community);
        if (!community) CloseCommunityRow();
    }

    // Without the community button its row would stand empty: the withdrawal link moves up and the panel ends sooner.
    private void CloseCommunityRow()
    {
        if (GetButton((int)Buttons.Withdrawal)?.GameObject.RectTransform is { } link) link.AnchoredPosition += new Vector2(0, CommunityRowHeight);
        if (GameObject.RectTransform is { } panel) panel.SizeDelta -= new Vector2(0, CommunityRowHeight);
    }

    // The account row shows who is signed in once the panel is first on screen.
    protected override void Start() => SetButton();

    protected override void OnDestroy() => Managers.Game.RemoveOnChangeUserSetting(OnChangeSetting);

    private static string Language => Managers.Game.UserSetting.language;

    private void SetButtonsData()
    {
        OnChangeSetting();
        (TavrinButtons Button, Action Action)[] actions =
        [
            (TavrinButtons.AlarmOnButton, TurnOnAlarm), (TavrinButtons.AlarmOffButton, TurnOffAlarm),
            (TavrinButtons.BGMOnButton, TurnOnBGM), (TavrinButtons.BGMOffButton, TurnOffBGM),
            (TavrinButtons.SFXOnButton, TurnOnSFX), (TavrinButtons.SFXOffButton, TurnOffSFX),
            (TavrinButtons.LanguageButton, ChangeLanguage), (TavrinButtons.PrivacyPolicy, OpenPrivacyPolicy),
            (TavrinButtons.TermsOfUse, OpenTermsOfUse), (TavrinButtons.ServiceCenter, OpenServiceCenter),
            (TavrinButtons.Suggestions, SendSuggestions), (TavrinButtons.Community, OnClickCommunity),
        ];
        foreach (var (button, action) in actions) GetTavrinButton((int)button)?.SetAction(action);
        GetButton((int)Buttons.Withdrawal)?.OnClick.AddListener(Withdrawal);
    }

    public void TurnOnAlarm()
    {
        Managers.Game.SetUserSettingAlarm(true);
        Managers.LocalPush.ReScheduleAllLocalPush();
    }

    public void TurnOffAlarm()
    {
        Managers.Game.SetUserSettingAlarm(false);
        Managers.LocalPush.CancelAllNotifications();
    }

    public void TurnOnBGM() => Managers.Game.SetUserSettingBgm(true);
    public void TurnOffBGM() => Managers.Game.SetUserSettingBgm(false);
    public void TurnOnSFX() => Managers.Game.SetUserSettingSfx(true);
    public void TurnOffSFX() => Managers.Game.SetUserSettingSfx(false);

    /// <summary>Korean and English swap; the start-up scene then runs again in the new language.</summary>
    public void ChangeLanguage()
    {
        var language = Language switch
        {
            "ko-KR" => "en-US",
            "en-US" => "ko-KR",
            var other => other,
        };
        if (language != Language) Managers.Game.SetUserSettingLanguage(language);
        Managers.Scene.LoadScene("GameInitializer");
    }

    public void OpenPrivacyPolicy() => Open(ServicePages.Current.PrivacyPolicy(Language));
    public void OpenTermsOfUse() => Open(ServicePages.Current.TermsOfUse(Language));
    public void OpenServiceCenter() => Open(ServicePages.Current.ServiceCenter(Language));
    public void SendSuggestions() => Open(ServicePages.Current.ServiceCenter(Language));
    public void OnClickCommunity() => Open(ServicePages.Current.CommunityLounge);

    /// <summary>Repaints the three pairs of switches: the selected side yellow, the other gray.</summary>
    public void OnChangeSetting()
    {
        Paint(TavrinButtons.AlarmOnButton, () => Managers.Game.UserSetting.alarm);
        Paint(TavrinButtons.AlarmOffButton, () => !Managers.Game.UserSetting.alarm);
        Paint(TavrinButtons.BGMOnButton, () => Managers.Game.UserSetting.bgm);
        Paint(TavrinButtons.BGMOffButton, () => !Managers.Game.UserSetting.bgm);
        Paint(TavrinButtons.SFXOnButton, () => Managers.Game.UserSetting.sfx);
        Paint(TavrinButtons.SFXOffButton, () => !Managers.Game.UserSetting.sfx);
    }

    public void SetLanguageText()
    {
        var name = Language switch
        {
            "ko-KR" => "한국어",
            "en-US" => "English",
            _ => null,
        };
        if (name != null) GetTavrinText((int)Texts.LanguageText)?.SetText(name);
        if (GetTavrinText((int)Texts.LanguageText)?.GameObject.RectTransform is { } text) LayoutRebuilder.ForceRebuildLayoutImmediate(text);
        if (GetTavrinButton((int)TavrinButtons.LanguageButton)?.GameObject.RectTransform is { } button) LayoutRebuilder.ForceRebuildLayoutImmediate(button);
    }

    /// <summary>A linked account shows its e-mail; a guest sees the link offer, which the row's button carries out.</summary>
    public void SetButton()
    {
        var user = Managers.Auth.User;
        var account = GetTavrinButton((int)TavrinButtons.AccountButton);
        if (user != null && user.auth_type != Define.AuthType.Guest)
        {
            GetTavrinText((int)Texts.AccountText)?.SetText(user.email ?? "");
            account?.SetAction(null);
            return;
        }
        GetTavrinText((int)Texts.AccountText)?.SetText(Managers.Localization.GetString(LinkKey, "UITable"));
        account?.SetAction(LinkAccount);
    }

    private void LinkAccount()
    {
        Managers.Analytics.SendEvent("completed_signup", "page", "setting");
        Managers.Auth.Sync(Define.AuthType.Google, _ => SetButton(), OnLinkFailed);
    }

    private static void OnLinkFailed(string text)
    {
        if (TellsLinkFailure(text)) Managers.Toast.Toast(Managers.Localization.GetString(LinkFailedKey, "UITable"), Define.ToastType.Middle);
    }

    /// <summary>
    /// Whether a failed link is told by the panel's toast: a platform failure (no reply) or a refusal with a code;
    /// the request layer already told an account linked elsewhere, and a reply without a code is no failure to tell.
    /// </summary>
    public static bool TellsLinkFailure(string reply)
    {
        if (reply.Length == 0) return true;
        var code = DataJson.TryParse<BasePacket>(reply)?.message_code;
        return !string.IsNullOrEmpty(code) && code != AlreadyLinkedCode;
    }

    public void Withdrawal() =>
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelWithdrawal>(Managers.Localization.GetString(WithdrawalKey, "UITable"), "", 130);

    private void Paint(TavrinButtons button, Func<bool> selected) =>
        GetTavrinButton((int)button)?.SetColor(selected() ? Define.ButtonColor.Yellow : Define.ButtonColor.Gray);

    // Only web pages open: an address of another kind could start any program of the desktop.
    private void Open(string? url)
    {
        if (Utils.IsValidUrl(url)) Host.Application.OpenURL(url!);
    }
}
