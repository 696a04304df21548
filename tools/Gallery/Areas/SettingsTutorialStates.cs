/*
 * Stages the settings panel, the account windows and the maintenance notice. Most states open one
 * window, fill it and yield a frame. The linked-account state also changes the signed-in user and
 * the music setting, which are shared with the rest of the program, and so puts values back before
 * it ends.
 */
using Hatchery.Core;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;

namespace Hatchery.Gallery.Areas;

/// <summary>The settings, the account windows and the maintenance notice.</summary>
public sealed class SettingsTutorialStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("settings/panel", Settings),
        new("settings/panel-linked", LinkedSettings),
        new("settings/withdrawal", Withdrawal),
        new("settings/email-sign-in", ctx => Email(ctx, UI_EmailSignPopup.SignMode.SignIn)),
        new("settings/email-sign-up", ctx => Email(ctx, UI_EmailSignPopup.SignMode.SignUp)),
        new("settings/maintenance", Maintenance),
    ];

    private static IEnumerator Settings(GalleryContext ctx)
    {
        Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSetting>(UI_PanelSetting.TitleKey, "", 130);
        yield return null;
    }

    // A linked account shows its e-mail, with music off to show both colours of the switches.
    private static IEnumerator LinkedSettings(GalleryContext ctx)
    {
        var user = Managers.Auth.User!;
        // Kept so that the real account can be restored below; the user object is edited in place.
        var (type, email) = (user.auth_type, user.email);
        user.auth_type = Define.AuthType.Google;
        user.email = "malang@hatchery.example";
        // The account and music have to change before the panel opens, since it is filled from
        // them.
        Managers.Game.SetUserSettingBgm(false);
        Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSetting>(UI_PanelSetting.TitleKey, "", 130);
        yield return null;
        // The changed values stay for two frames with the panel open, and only then are they put
        // back.
        yield return null;
        user.auth_type = type;
        user.email = email;
        Managers.Game.SetUserSettingBgm(true);
    }

    private static IEnumerator Withdrawal(GalleryContext ctx)
    {
        Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelWithdrawal>(ctx.T(UI_PanelSetting.WithdrawalKey), "", 130);
        yield return null;
    }

    private static IEnumerator Email(GalleryContext ctx, UI_EmailSignPopup.SignMode mode)
    {
        var popup = Managers.UI.ShowPopupUI<UI_EmailSignPopup>()!;
        popup.SetMode(mode);
        // Only sign-up gets sample input; sign-in keeps its fields as they opened. The fields are
        // found by object name, so renaming one in the prefab makes this throw.
        if (mode == UI_EmailSignPopup.SignMode.SignUp)
        {
            popup.GameObject.Transform.FindDeep("EmailInput")!.GameObject.GetComponent<Engine.UI.InputField>()!.Value = "malang@hatchery.example";
            popup.GameObject.Transform.FindDeep("PasswordInput")!.GameObject.GetComponent<Engine.UI.InputField>()!.Value = "slime2024";
        }
        yield return null;
    }

    private static IEnumerator Maintenance(GalleryContext ctx)
    {
        MaintenanceNotice.Show(ctx.Say("오늘 밤 10시부터 11시까지 점검이 있어요.", "Maintenance tonight from 10 to 11 pm."));
        // The notice is shown by its own class rather than the UI manager, so its own flag tells
        // when it is up.
        yield return ctx.WaitUntil(() => MaintenanceNotice.IsShown, "the maintenance notice");
    }
}
