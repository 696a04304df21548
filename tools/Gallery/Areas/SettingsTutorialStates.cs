using Hatchery.Core;
using Hatchery.Game.Tutorial;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;

namespace Hatchery.Gallery.Areas;

/// <summary>The settings, the account windows, the maintenance notice and each tutorial step's overlay over the home screen.</summary>
public sealed class SettingsTutorialStates : IGalleryArea
{
    private static readonly Define.TutorialStep[] DialogSteps =
    [
        Define.TutorialStep.Dialog_Opening, Define.TutorialStep.Dialog_Egg, Define.TutorialStep.Dialog_Care, Define.TutorialStep.Dialog_GrowthInfo,
        Define.TutorialStep.Dialog_SlimeDelete, Define.TutorialStep.Dialog_InfoIcon, Define.TutorialStep.Dialog_Community,
        Define.TutorialStep.Dialog_Outro,
    ];

    /// <summary>The click steps, each with the home element its hole is shown over.</summary>
    private static readonly (Define.TutorialStep Step, string Element)[] ClickSteps =
    [
        (Define.TutorialStep.OnClick_Slime, "@UI_Root/UI_Home/SafeArea/BottomBar/MySlime"),
        (Define.TutorialStep.OnClick_CareDetail, "@UI_Root/UI_Home/SafeArea/Collection"),
    ];

    public IEnumerable<GalleryState> States() =>
    [
        new("settings/panel", Settings),
        new("settings/panel-linked", LinkedSettings),
        new("settings/withdrawal", Withdrawal),
        new("settings/email-sign-in", ctx => Email(ctx, UI_EmailSignPopup.SignMode.SignIn)),
        new("settings/email-sign-up", ctx => Email(ctx, UI_EmailSignPopup.SignMode.SignUp)),
        new("settings/maintenance", Maintenance),
        .. DialogSteps.Select(step => new GalleryState("tutorial/" + Slug(step), ctx => Dialog(ctx, step))),
        .. ClickSteps.Select(c => new GalleryState("tutorial/" + Slug(c.Step), ctx => ClickArea(ctx, c.Element))),
        new("tutorial/onclick-firstegg", FirstEgg),
    ];

    private static string Slug(Define.TutorialStep step) => step.ToString().Replace('_', '-').ToLowerInvariant();

    private static IEnumerator Settings(GalleryContext ctx)
    {
        Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSetting>(UI_PanelSetting.TitleKey, "", 130);
        yield return null;
    }

    // A linked account shows its e-mail, with music off to show both colours of the switches.
    private static IEnumerator LinkedSettings(GalleryContext ctx)
    {
        var user = Managers.Auth.User!;
        var (type, email) = (user.auth_type, user.email);
        user.auth_type = Define.AuthType.Google;
        user.email = "malang@hatchery.example";
        Managers.Game.SetUserSettingBgm(false);
        Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSetting>(UI_PanelSetting.TitleKey, "", 130);
        yield return null;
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
        yield return ctx.WaitUntil(() => MaintenanceNotice.IsShown, "the maintenance notice");
    }

    // Each line typed to its end: the tap completes the line at once.
    private static IEnumerator Dialog(GalleryContext ctx, Define.TutorialStep step)
    {
        var ui = Managers.Tutorial.GetTutorialUI()!;
        ui.SetDialog([.. TutorialTrigger.DialogOf(step)!], null);
        yield return null;
        ui.OnClickDialog();
        var line = ctx.T(TutorialTrigger.DialogOf(step)![0]);
        yield return ctx.WaitUntil(() => ui.DialogText == line, "the dialog line");
    }

    // The hole over the first nest, grown as the first egg's step grows it.
    private static IEnumerator FirstEgg(GalleryContext ctx)
    {
        var nest = Managers.Game.HomeNestController is Game.World.NestController { Nests: [var first, ..] } ? first : null;
        if (nest?.GetComponent<TutorialTrigger>() is not { } trigger) yield break;
        var ui = Managers.Tutorial.GetTutorialUI()!;
        yield return null;
        var (position, size) = trigger.MakePositionAndRect(ui.GameObject.RectTransform!);
        var grow = new System.Numerics.Vector2(TutorialTrigger.FirstEggGrowth);
        ui.SetClickArea(position - grow, size + 2 * grow, null, TutorialTrigger.FirstEggRadius);
        yield return null;
    }

    private static IEnumerator ClickArea(GalleryContext ctx, string element)
    {
        var target = ctx.Find(element)?.GetComponent<TutorialTrigger>() ?? ctx.Find(element)!.AddComponent<TutorialTrigger>();
        var ui = Managers.Tutorial.GetTutorialUI()!;
        yield return null;
        var (position, size) = target.MakePositionAndRect(ui.GameObject.RectTransform!);
        ui.SetClickArea(position, size, null, TutorialTrigger.Radius);
        yield return null;
    }
}
