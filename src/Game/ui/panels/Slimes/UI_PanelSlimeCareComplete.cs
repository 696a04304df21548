/*
 * Plays the result of a care by moving gauges from the slime before it to the slime after it, then
 * offers what comes next. Init locks the popup's exit and binds the widgets; SetData stores both
 * slimes, draws the starting values and starts ChangeAmountCo. That routine unlocks the exit at
 * its end and, once the tutorial is complete, shows the further-care button and, on a new level,
 * the growth popup followed by any rewards. During the tutorial the growth popup comes from
 * TutorialClick instead.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.UI.Popups;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// What one care did: the slime in its care pose while its growth and happiness gauges move from before to after
/// over a second; then a further paid care of the same kind, and on a new growth step the growth rewards. During the
/// first-run tutorial a plain confirm button stands in for the further care.
/// </summary>
public sealed class UI_PanelSlimeCareComplete : UI_Panel
{
    public const string TitleKey = "돌보기";
    public const string RewardTitleKey = "성장 완료 보상";
    public const string AdultTitleKey = "어른이 되었어요!";
    public const string ReachedKey = "달성";

    public enum Slimes { UI_SlimeMain }
    public enum Sliders { EXPBar, HappinessBar }
    public enum Buttons { ConfirmButton, OneMoreCareButton }
    public enum Texts { LevelText, EXPNumberText, HappinessNumberText }
    public enum RectTransforms { BackgroundRoom, BackgroundWalk }

    private Data.Slime? _beforeSlimeData;
    private Data.Slime? _afterSlimeData;
    private Data.SlimeReward? _slimeReward;
    private Define.SlimeCareType _careType;
    /// <summary>
    /// Keeps the tutorial from being advanced twice when SetData runs again on this panel.
    /// </summary>
    private bool _isUpdateTutorial;
    private int _oneMorePrice;

    public bool IsAnimating { get; private set; }
    /// <summary>The price on the further-care button, fixed when it was bound.</summary>
    public int OneMorePrice => _oneMorePrice;

    public override void Init()
    {
        base.Init();
        // The popup cannot be left until ChangeAmountCo passes true, so the gauges finish first.
        ThisPopup?.SetNoExit(false);
        Bind<UI_Slime>(typeof(Slimes));
        Bind<Slider>(typeof(Sliders));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<TavrinText>(typeof(Texts));
        Bind<RectTransform>(typeof(RectTransforms));
    }

    public void SetData(Data.Slime beforeSlimeData, Data.SlimeReward slimeReward, Define.SlimeCareType careType)
    {
        _beforeSlimeData = beforeSlimeData;
        _afterSlimeData = slimeReward.slime;
        _slimeReward = slimeReward;
        _careType = careType;
        if (_afterSlimeData is not { } after) return;
        var picture = Get<UI_Slime>((int)Slimes.UI_SlimeMain);
        picture?.SetData(after, isShowHeart: true, showParticle: true);
        picture?.SlimeGraphic?.ChangeAnimation(Define.SlimeAnimationType.care);
        Get<RectTransform>((int)RectTransforms.BackgroundRoom)?.GameObject.SetActive(careType != Define.SlimeCareType.walk);
        Get<RectTransform>((int)RectTransforms.BackgroundWalk)?.GameObject.SetActive(careType == Define.SlimeCareType.walk);
        // Drawn before the routine starts, so the gauges open on the old values although the
        // picture already shows the slime after the care.
        Show(CareGaugeFrame.Of(beforeSlimeData));
        IsAnimating = true;
        StartRoutine(ChangeAmountCo(CareGauge.Between(beforeSlimeData, after)));
        // Hidden while the gauges move; its price and action are set only when ChangeAmountCo
        // brings it back.
        Button(Buttons.OneMoreCareButton)?.GameObject.SetActive(false);
        var confirm = Button(Buttons.ConfirmButton);
        if (Managers.Tutorial.IsTutorialComplete) confirm?.GameObject.SetActive(false);
        else
        {
            confirm?.GameObject.SetActive(true);
            confirm?.SetAction(() => ThisPopup?.ClosePopupUI(false));
            confirm?.GetComponent<Game.Tutorial.TutorialTrigger>()?.SetClickAction(TutorialClick);
        }
        if (Managers.Tutorial.TutorialStep == Define.TutorialStep.Wait_CareComplete && !_isUpdateTutorial)
        {
            _isUpdateTutorial = true;
            StartRoutine(Utils.DelayMethod(0.05f, Managers.Tutorial.Next));
        }
    }

    /// <summary>The tutorial's template closes the panel and shows the growth result, with no rewards.</summary>
    public void TutorialClick()
    {
        ThisPopup?.ClosePopupUI(false);
        if (_afterSlimeData is not { } after) return;
        // Declared before the assignment because the close action captures this variable; it is
        // filled by the time the popup is tapped.
        UI_PopupSlimeLevelUp? popup = null;
        popup = Managers.UI.ShowPopupUI<UI_PopupSlimeLevelUp>(null, true);
        popup?.SetData(GrowthTitle(after), after, () => popup.ClosePopupUI(true), _beforeSlimeData);
    }

    /// <summary>"All grown up!" for a new adult, else the stage reached.</summary>
    public static string GrowthTitle(Data.Slime after) => after.StageGroup == Define.GrowthStage.Adult
        ? Managers.Localization.GetString(AdultTitleKey, "UITable")
        : after.SlimeLevelName + " " + Managers.Localization.GetString(ReachedKey, "UITable");

    private IEnumerator ChangeAmountCo(CareGauge gauge)
    {
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            // Draws before testing for the end, so the last frame is at or just past the full
            // fraction: steps of 0.3 of the duration give 0.3, 0.6, 0.9 and 1.2. The gauge
            // therefore has to accept values above 1.
            Show(gauge.At(t / CareGauge.Seconds));
            if (t >= CareGauge.Seconds) break;
            yield return null;
        }
        IsAnimating = false;
        ThisPopup?.SetNoExit(true);
        // In the tutorial the confirm button stays as the way on, and a level change is not
        // announced from here.
        if (!Managers.Tutorial.IsTutorialComplete) yield break;
        Button(Buttons.OneMoreCareButton)?.GameObject.SetActive(true);
        Button(Buttons.ConfirmButton)?.GameObject.SetActive(false);
        BindOneMoreCareButton();
        if (gauge.LevelChanged) ShowGrowthResult();
    }

    private void BindOneMoreCareButton()
    {
        if (_afterSlimeData is not { } after || Button(Buttons.OneMoreCareButton) is not { } button) return;
        _oneMorePrice = Utils.GetShillingCost(after.CareRemainTime);
        button.SetIconText(_oneMorePrice.ToString(CultureInfo.InvariantCulture));
        // A local copy ties the check below to the price shown when this action was bound, even if
        // the field changes later.
        var price = _oneMorePrice;
        button.SetAction(() =>
        {
            // A missing user or wallet counts as 0 shillings, so any price above 0 leads to the
            // no-money popup. Nothing is deducted here.
            if ((Managers.Auth.User?.userwallet?.shilling ?? 0) < price)
            {
                Managers.UI.ShowNoMoneyPopup("");
                return;
            }
            ThisPopup?.ClosePopupUI(false);
            var care = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeCare>(UI_PanelSlimeCare.TitleKey);
            // Passes the slime as it is after this care, so the next care takes it as its starting
            // point and its gauges continue from here.
            care?.SetData(after, _careType, 1);
        });
    }

    /// <summary>The growth step just reached, then its rewards when the server granted some.</summary>
    private void ShowGrowthResult()
    {
        if (_afterSlimeData is not { } after) return;
        UI_PopupSlimeLevelUp? popup = null;
        popup = Managers.UI.ShowPopupUI<UI_PopupSlimeLevelUp>(null, true);
        popup?.SetData(GrowthTitle(after), after, () =>
        {
            // The close call gets true for an empty reward list and false when rewards follow, for
            // example a list of two. ShowGrowthRewards runs in both cases and decides for itself.
            popup.ClosePopupUI(_slimeReward?.reward is { Count: 0 });
            ShowGrowthRewards();
        }, _beforeSlimeData);
    }

    private void ShowGrowthRewards()
    {
        // No list or an empty one ends the chain without a reward popup.
        if (_slimeReward?.reward is not { Count: > 0 } rewards) return;
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>(null, true);
        popup?.SetData(Managers.Localization.GetString(RewardTitleKey, "UITable"), () => popup.ClosePopupUI(true), rewards,
            _slimeReward.double_reward, "slimeGrowth");
    }

    /// <summary>
    /// Sets the texts and both bars from one frame, so they agree with each other; it serves the
    /// opening values and each step of the animation.
    /// </summary>
    private void Show(CareGaugeFrame frame)
    {
        Text(Texts.LevelText)?.SetText(frame.Level.ToString(CultureInfo.InvariantCulture));
        Text(Texts.EXPNumberText)?.SetText(frame.ExpText);
        Text(Texts.HappinessNumberText)?.SetText(frame.HappinessText);
        if (Get<Slider>((int)Sliders.EXPBar) is { } exp) exp.Value = frame.ExpBar;
        if (Get<Slider>((int)Sliders.HappinessBar) is { } happiness) happiness.Value = frame.HappinessBar;
    }

    private TavrinButton? Button(Buttons which) => GetTavrinButton((int)which);

    private TavrinText? Text(Texts which) => GetTavrinText((int)which);
}
