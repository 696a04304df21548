using Hatchery.Core.UI;
using Hatchery.Engine.Physics;
using Hatchery.Engine.UI;
using Hatchery.Game.World;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tutorial;

/// <summary>
/// Makes its screen element or world object take part in the first-run tutorial: when the tutorial reaches its step,
/// it shows that step's dialog, or dims the screen around its object and lets only that be pressed, once per process.
/// A screen may disable one trigger and enable another of the same step to choose what is highlighted.
/// </summary>
public sealed class TutorialTrigger : Behaviour
{
    private const string LogTag = "TutorialTrigger";
    public const int Radius = 40;
    public const int FirstEggRadius = 80;
    public const float FirstEggGrowth = 25;

    private static readonly Dictionary<Define.TutorialStep, string[]> Dialogs = new()
    {
        [Define.TutorialStep.Dialog_Opening] =
        [
            "오프닝 대사1", "오프닝 대사2", "오프닝 대사3", "오프닝 대사4", "오프닝 대사5", "오프닝 대사6", "오프닝 대사7", "오프닝 대사8",
            "오프닝 대사9", "기본 슬라임 안내 대사1",
        ],
        [Define.TutorialStep.Dialog_Egg] = ["알 생성 안내 대사1", "알 생성 안내 대사2"],
        [Define.TutorialStep.Dialog_Care] = ["돌보기 안내 대사1", "돌보기 안내 대사2", "돌보기 안내 대사3", "돌보기 안내 대사4", "돌보기 안내 대사5"],
        [Define.TutorialStep.Dialog_GrowthInfo] = ["슬라임 성장 안내 대사1", "슬라임 성장 안내 대사2", "슬라임 성장 안내 대사3", "슬라임 성장 안내 대사4"],
        [Define.TutorialStep.Dialog_SlimeDelete] = ["제물로 바치기 안내 대사1", "제물로 바치기 안내 대사2"],
        [Define.TutorialStep.Dialog_InfoIcon] = ["도움말 아이콘 안내 대사1"],
        [Define.TutorialStep.Dialog_Community] = ["커뮤니티 안내 대사1"],
        [Define.TutorialStep.Dialog_Outro] = ["튜토리얼 완료 대사1", "튜토리얼 완료 대사2"],
    };

    /// <summary>The steps whose trigger dims the screen around its object.</summary>
    private static readonly HashSet<Define.TutorialStep> ClickSteps =
    [
        Define.TutorialStep.OnClick_HatchButton, Define.TutorialStep.OnClick_Slime, Define.TutorialStep.OnClick_SlimeList,
        Define.TutorialStep.OnClick_CareDetail, Define.TutorialStep.OnClick_CareItem, Define.TutorialStep.OnClick_CareComplete,
    ];

    public Define.TutorialStep triggerstep { get; set; }
    /// <summary>The index of the home nest in the home nests, for the first egg's step.</summary>
    public int nestIndex { get; set; }

    /// <summary>The element's own action, run when its highlighted area is pressed, before the step moves on.</summary>
    public event Action? onClickAction;

    /// <summary>The dialog lines of a dialog step, "UITable" keys; none for the other steps.</summary>
    public static IReadOnlyList<string>? DialogOf(Define.TutorialStep step) => Dialogs.GetValueOrDefault(step);

    protected override void Awake()
    {
        var tutorial = Managers.Tutorial;
        if (tutorial.IsTutorialComplete)
        {
            Enabled = false;
            return;
        }
        tutorial.AddOnChangeTutorialStep(OnChangeTutorialStep);
    }

    protected override void OnEnable()
    {
        Managers.Tutorial.RemoveOnChangeTutorialStep(OnChangeTutorialStep);
        Managers.Tutorial.AddOnChangeTutorialStep(OnChangeTutorialStep);
    }

    protected override void OnDisable() => Managers.Tutorial.RemoveOnChangeTutorialStep(OnChangeTutorialStep);

    protected override void OnDestroy() => Managers.Tutorial.RemoveOnChangeTutorialStep(OnChangeTutorialStep);

    /// <summary>Makes the element's own action the one its highlighted area runs; none clears it.</summary>
    public void SetClickAction(Action? action) => onClickAction = action;

    public void OnChangeTutorialStep(Define.TutorialStep step)
    {
        var tutorial = Managers.Tutorial;
        if (step == Define.TutorialStep.OnClick_FirstEgg && HomeNest() is not { EggComp.State: not Define.EggState.None }) return;
        if (tutorial.IsInvokedDict.GetValueOrDefault(step) || step != triggerstep) return;
        Log.Info(LogTag, "TutorialTrigger.OnChangeTutorialStep() : " + step);
        var ui = tutorial.GetTutorialUI();
        Act(step, ui);
        tutorial.IsInvokedDict[step] = true;
    }

    /// <summary>
    /// The highlight of this trigger's object in the overlay's units, measured from its bottom-left corner: the object's
    /// rectangle on screen grown by 10 on every side. A world object counts by its collider as the main camera sees it.
    /// </summary>
    public (Vector2 Position, Vector2 Size) MakePositionAndRect(RectTransform overlay)
    {
        if (ScreenRect() is not { } element) return (Vector2.Zero, Vector2.Zero);
        var screen = UiGeometry.ScreenRect(overlay);
        if (screen.Width <= 0 || screen.Height <= 0) return (Vector2.Zero, Vector2.Zero);
        var scale = new Vector2(overlay.Rect.Width / screen.Width, overlay.Rect.Height / screen.Height);
        var bottomLeft = new Vector2(element.X - screen.X, screen.Y + screen.Height - (element.Y + element.Height)) * scale;
        var size = new Vector2(element.Width, element.Height) * scale + new Vector2(20, 20);
        return (bottomLeft - new Vector2(10, 10), size);
    }

    private Rect? ScreenRect()
    {
        if (GameObject.RectTransform is { } rect && GetComponentInParent<Canvas>() != null) return UiGeometry.ScreenRect(rect);
        if (GetComponent<Collider2D>() is not { } collider || Camera.Main(Host) is not { } camera) return null;
        var bounds = collider.Bounds;
        var a = camera.WorldToScreenPoint(new Vector3(bounds.X, bounds.Y, 0));
        var b = camera.WorldToScreenPoint(new Vector3(bounds.X + bounds.Width, bounds.Y + bounds.Height, 0));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    private Nest? HomeNest() =>
        Managers.Game.HomeNestController is NestController { Nests: var nests } && nestIndex >= 0 && nestIndex < nests.Count ? nests[nestIndex] : null;

    private void Act(Define.TutorialStep step, UI_Tutorial? ui)
    {
        var tutorial = Managers.Tutorial;
        switch (step)
        {
            case Define.TutorialStep.Dialog_Egg:
                Managers.UI.CloseAllPopupUI();
                Dialog(ui, step, tutorial.Next);
                break;
            case Define.TutorialStep.Dialog_Community:
                Dialog(ui, step, () =>
                {
                    Managers.Analytics.SendEvent("completed_additionalInfo_tutorial");
                    tutorial.Next();
                });
                break;
            case Define.TutorialStep.Dialog_Outro:
                Dialog(ui, step, () => tutorial.PostTutorialComplete(Complete));
                break;
            case var dialog when Dialogs.ContainsKey(dialog):
                Dialog(ui, step, tutorial.Next);
                break;
            case Define.TutorialStep.OnClick_FirstEgg:
                ShowHole(ui, FirstEggGrowth, () => HomeNest()?.OnClickNest(), FirstEggRadius);
                break;
            case var click when ClickSteps.Contains(click):
                ShowHole(ui, 0, () =>
                {
                    onClickAction?.Invoke();
                    tutorial.Next();
                }, Radius);
                break;
            case Define.TutorialStep.OnClick_Growth:
                Managers.Analytics.SendEvent("completed_coreFeature2_tutorial");
                break;
        }
    }

    /// <summary>
    /// The hole over this trigger's object, grown by <paramref name="grow"/> on every side. An element made in this
    /// frame has its rectangle only once the frame's layout has run, so an active one is measured in the next frame.
    /// </summary>
    private void ShowHole(UI_Tutorial? ui, float grow, Action onDone, int radius)
    {
        if (ui == null) return;
        if (!GameObject.ActiveInHierarchy)
        {
            Place();
            return;
        }
        StartRoutine(AfterLayout(Place));

        void Place()
        {
            var (position, size) = ui.GameObject.RectTransform is { } overlay ? MakePositionAndRect(overlay) : (Vector2.Zero, Vector2.Zero);
            ui.SetClickArea(position - new Vector2(grow), size + new Vector2(2 * grow), onDone, radius);
        }
    }

    private static IEnumerator AfterLayout(Action place)
    {
        yield return null;
        place();
    }

    private static void Dialog(UI_Tutorial? ui, Define.TutorialStep step, Action onDone) => ui?.SetDialog([.. Dialogs[step]], onDone);

    // The completion request succeeded: the overlay goes, the mail that rewards the tutorial shows, then the starter offer.
    private static void Complete()
    {
        Managers.Analytics.SendEvent("completed_outro_tutorial");
        var tutorial = Managers.Tutorial;
        if (tutorial.UITutorial is { } overlay) Destroy(overlay.GameObject);
        tutorial.UITutorial = null;
        Managers.RedDot.UpdateMainMail();
        Managers.IAP.GetStaterPackage(() =>
        {
            var popup = Managers.UI.ShowPopupUI<Core.UI.Screens.UI_Popup>(StarterPackagePopup);
            if (popup == null)
            {
                Managers.UI.OpenEventBannerPopup();
                return;
            }
            popup.OnPostClose = Managers.UI.OpenEventBannerPopup;
        });
    }

    /// <summary>The starter offer's popup, opened by its template's name.</summary>
    public const string StarterPackagePopup = "UI_PopupStarterPackage";
}
