using Hatchery.Core;
using Hatchery.Game.Tutorial;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Gallery.Areas;

/// <summary>
/// Each step of the first-run tutorial as the player sees it: the dialogs over the home screen, and the hole of every
/// click step over the element its own trigger highlights, raised the way the tutorial raises it.
/// </summary>
public sealed class TutorialStates : IGalleryArea
{
    private static readonly Define.TutorialStep[] DialogSteps =
    [
        Define.TutorialStep.Dialog_Opening, Define.TutorialStep.Dialog_Egg, Define.TutorialStep.Dialog_Care, Define.TutorialStep.Dialog_GrowthInfo,
        Define.TutorialStep.Dialog_SlimeDelete, Define.TutorialStep.Dialog_InfoIcon, Define.TutorialStep.Dialog_Community,
        Define.TutorialStep.Dialog_Outro,
    ];

    public IEnumerable<GalleryState> States() =>
    [
        .. DialogSteps.Select(step => new GalleryState("tutorial/" + Slug(step), ctx => Dialog(ctx, step))),
        new("tutorial/" + Slug(Define.TutorialStep.OnClick_FirstEgg), ctx => Hole(ctx, Define.TutorialStep.OnClick_FirstEgg, FirstEgg, LayEgg)),
        new("tutorial/" + Slug(Define.TutorialStep.OnClick_HatchButton), ctx => Hole(ctx, Define.TutorialStep.OnClick_HatchButton, OpenHatchPanel, LayEgg)),
        new("tutorial/" + Slug(Define.TutorialStep.OnClick_Slime), ctx => Hole(ctx, Define.TutorialStep.OnClick_Slime, Home)),
        new("tutorial/" + Slug(Define.TutorialStep.OnClick_SlimeList), ctx => Hole(ctx, Define.TutorialStep.OnClick_SlimeList, OpenList)),
        new("tutorial/" + Slug(Define.TutorialStep.OnClick_CareDetail), ctx => Hole(ctx, Define.TutorialStep.OnClick_CareDetail, OpenInfo)),
        new("tutorial/" + Slug(Define.TutorialStep.OnClick_CareItem), ctx => Hole(ctx, Define.TutorialStep.OnClick_CareItem, OpenCare)),
        new("tutorial/" + Slug(Define.TutorialStep.OnClick_CareComplete), ctx => Hole(ctx, Define.TutorialStep.OnClick_CareComplete, CareResult)),
    ];

    private static string Slug(Define.TutorialStep step) => step.ToString().Replace('_', '-').ToLowerInvariant();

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

    /// <summary>
    /// Opens what the step's trigger sits on while the game counts the player as new, so the trigger takes part, then
    /// raises the step and waits for its hole. The player is past the tutorial again once the hole shows.
    /// </summary>
    private static IEnumerator Hole(GalleryContext ctx, Define.TutorialStep step, Func<GalleryContext, IEnumerator> open,
        Func<GalleryContext, IEnumerator>? prepare = null)
    {
        // The egg is laid while the player is past the tutorial: a home scene entered by a new player starts the tutorial over.
        if (prepare != null) yield return prepare(ctx);
        var tutorial = Managers.Tutorial;
        AsNewPlayer(true);
        tutorial.IsInvokedDict.Clear();
        yield return open(ctx);
        tutorial.IsInvokedDict.Clear();
        tutorial.TutorialStep = step;
        yield return ctx.WaitUntil(() => tutorial.UITutorial is { IsButtonAreaShown: true }, "the hole of " + step);
        AsNewPlayer(false);
        tutorial.ResetTutorial();
    }

    // Only the game's copy of the wallet: a reply with the player in it puts the server's back.
    private static void AsNewPlayer(bool isNew) => Managers.Auth.User!.userwallet!.is_complete_tutorial = !isNew;

    private static IEnumerator Home(GalleryContext ctx)
    {
        // The slime button's trigger was made with the home screen, after the tutorial: it joins in as a new player's would.
        var trigger = ctx.Find("@UI_Root/UI_Home/SafeArea/BottomBar/MySlime")!.GetComponent<TutorialTrigger>()!;
        trigger.Enabled = true;
        yield return null;
    }

    private static IEnumerator LayEgg(GalleryContext ctx) => HomeStates.LayEgg(ctx, FirstEggSeconds);

    private const int FirstEggSeconds = 30;

    // The nests' triggers were made with the home world, after the tutorial: they join in as a new player's would.
    private static IEnumerator FirstEgg(GalleryContext ctx)
    {
        foreach (var trigger in ctx.Host.World.FindObjectsOfType<TutorialTrigger>().Where(t => t.triggerstep == Define.TutorialStep.OnClick_FirstEgg))
            trigger.Enabled = true;
        yield return null;
    }

    private static IEnumerator OpenHatchPanel(GalleryContext ctx) => HomeStates.OpenHatchPanel(ctx);

    private static IEnumerator OpenList(GalleryContext ctx)
    {
        yield return ctx.AddYoungSlime();
        Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)?.SetData(false);
        yield return null;
    }

    private static Data.Slime Young() => Managers.Game.SlimeList.Values.OrderByDescending(s => s.id).First();

    private static IEnumerator OpenInfo(GalleryContext ctx)
    {
        yield return ctx.AddYoungSlime();
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeInfo>(UI_PanelSlimeList.InfoTitleKey, "", 130)?.SetData(Young());
        yield return null;
    }

    private static IEnumerator OpenCare(GalleryContext ctx)
    {
        yield return ctx.AddYoungSlime();
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeCare>(UI_PanelSlimeCare.TitleKey, "", 130)?.SetData(Young());
        yield return null;
    }

    // A care played and skipped to its result, as the tutorial's care step leaves it.
    private static IEnumerator CareResult(GalleryContext ctx)
    {
        yield return OpenCare(ctx);
        var care = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeCare>()!;
        care.TutorialClick();
        yield return ctx.WaitUntil(() => care.IsPerforming, "the care");
        // The care's reply brought the server's wallet along.
        AsNewPlayer(true);
        care.Transform.FindDeep("CarePerformSkipButton")?.GameObject.GetComponent<Engine.UI.Button>()?.OnClick.Invoke();
        yield return ctx.WaitUntil(() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeCareComplete>() is { IsAnimating: false }, "the care result");
    }
}
