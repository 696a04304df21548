using Hatchery.Core.UI.Loading;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Particles;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// One of five cares for a slime: free once its cool-down is over, else paid or shortened in the shortage panel. The
/// server applies the care; the panel then plays the care on the slime's picture for four seconds (skippable) and hands
/// over to the care result, which starts from the slime as it was before the care.
/// </summary>
public sealed class UI_PanelSlimeCare : UI_Panel
{
    public const string TitleKey = "돌보기";
    public const float PerformSeconds = 4f;
    public const string FoodTrigger = "show";

    public enum TavrinButtons { FeedButton, PlayButton, TrainButton, SleepButton, WalkButton }
    public enum Buttons { CarePerformSkipButton }
    public enum Timers { TimerBox }
    public enum Slimes { UI_SlimeMain }
    public enum RectTransforms { CareSelectContainer, CarePerformContainer, BackgroundRoom, BackgroundWalk }
    public enum Animators { CareFood }
    public enum ParticleSystems { Eat_Item_Purple_1 }

    private Data.Slime? _slimeData;
    private Data.SlimeReward? _resultSlimeReward;
    private RoutineHandle? _motionWaitCo;
    private int _initPeriod = 1;
    private bool _handedOver;

    /// <summary>The slime as it was before the care under way (or the one shown).</summary>
    public Data.Slime? SlimeData => _slimeData;
    /// <summary>The server's answer to the care under way.</summary>
    public Data.SlimeReward? Reward => _resultSlimeReward;
    public bool IsPerforming => Container(RectTransforms.CarePerformContainer)?.ActiveSelf == true;

    private TimerBox? Timer => Get<TimerBox>((int)Timers.TimerBox);
    private UI_Slime? Picture => Get<UI_Slime>((int)Slimes.UI_SlimeMain);

    public override void Init()
    {
        base.Init();
        Bind<TavrinButton>(typeof(TavrinButtons));
        Bind<Button>(typeof(Buttons));
        Bind<TimerBox>(typeof(Timers));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<RectTransform>(typeof(RectTransforms));
        Bind<Animator>(typeof(Animators));
        Bind<ParticleSystem>(typeof(ParticleSystems));
        Container(RectTransforms.CarePerformContainer)?.SetActive(false);
        Container(RectTransforms.BackgroundRoom)?.SetActive(false);
        Container(RectTransforms.BackgroundWalk)?.SetActive(false);
        if (Get<Animator>((int)Animators.CareFood) is { Controller: null } food) food.Controller = CareFoodAnimation.Controller();
        foreach (var care in Enum.GetValues<Define.SlimeCareType>())
            GetTavrinButton((int)care)?.SetAction(() => OnClickButton(care));
        GetTavrinButton((int)TavrinButtons.PlayButton)?.GetComponent<Game.Tutorial.TutorialTrigger>()?.SetClickAction(TutorialClick);
    }

    /// <summary>The selecting layout for a slime, with its cool-down counting down (hidden when there is none).</summary>
    public void SetData(Data.Slime slimeData)
    {
        _slimeData = slimeData;
        _initPeriod = 1;
        Picture?.SetData(slimeData, isShowHeart: false, showParticle: true);
        if (Timer is not { } timer) return;
        var remain = slimeData.CareRemainTime;
        timer.GameObject.SetActive(remain > 0);
        if (remain > 0) timer.StartTimer(remain, () => timer.GameObject.SetActive(false));
        else timer.StopTimer();
    }

    /// <summary>A further paid care of the same kind from the care result: the performing layout at once, the request with the cool-down left.</summary>
    public void SetData(Data.Slime slimeData, Define.SlimeCareType initCareType, int period)
    {
        _slimeData = slimeData;
        _initPeriod = period;
        ShowPerforming(initCareType);
        GetButton((int)Buttons.CarePerformSkipButton)?.OnClick.RemoveAllListeners();
        Picture?.SetData(slimeData, isShowHeart: false, showParticle: true);
        OnCareStartSuccess(initCareType, null, alreadyBinded: true);
    }

    public void OnClickButton(Define.SlimeCareType type)
    {
        if (_slimeData is not { } slime) return;
        if (slime.CareRemainTime <= 0)
        {
            OnCareStartSuccess(type, null, alreadyBinded: false);
            return;
        }
        var popup = Managers.UI.ShowSmallPanelPopup();
        var shortage = popup?.SetData<UI_PanelSlimeCareNoMoney>(UI_PanelSlimeCareNoMoney.TitleKey);
        if (popup == null || shortage == null) return;
        popup.OnPostClose = () =>
        {
            if (Managers.Game.FindSlime(slime.id) is { } fresh) SetData(fresh);
        };
        shortage.SetData(slime, () => OnCareStartSuccess(type, popup, alreadyBinded: false), () =>
        {
            if (Managers.Game.FindSlime(slime.id) is not { } fresh) return;
            SetData(fresh);
            // An ad that left part of the cool-down shows the new price rather than charging it unasked.
            if (fresh.CareRemainTime > 1) shortage.Show(fresh);
            else OnCareStartSuccess(type, popup, alreadyBinded: false);
        });
    }

    /// <summary>Sends the care; on success plays it (despite its name this runs before the request).</summary>
    public void OnCareStartSuccess(Define.SlimeCareType type, UI_Popup? noMoneyPopup, bool alreadyBinded)
    {
        if (_slimeData is not { } before) return;
        if (Managers.StaticData.Cares?.GetValueOrDefault(type.ToString()) is not { } care)
        {
            Log.Error("UI_PanelSlimeCare", "No care row " + type);
            return;
        }
        Managers.UI.ShowLoadingUI<UI_LoadingTransparent>(null, true);
        Managers.Game.PostSlimeCare(before.id, care.id, before.CareRemainTime, _initPeriod, reward =>
        {
            if (noMoneyPopup != null)
            {
                noMoneyPopup.ClosePopupUI(true);
                _slimeData = before;
            }
            _resultSlimeReward = reward;
            Picture?.SetData(before, isShowHeart: false, showParticle: true);
            if (!alreadyBinded) ShowPerforming(type);
            if (GetButton((int)Buttons.CarePerformSkipButton) is { } skip)
            {
                skip.OnClick.RemoveAllListeners();
                skip.OnClick.AddListener(() => Skip(type));
            }
            PlayEffect(type);
            Picture?.SlimeGraphic?.ShowCareAnimation(type);
            Managers.Analytics.SendEvent(_initPeriod == 1 ? "completed_caringOnce" : "completed_caringAll", "growth_stage", before.StageGroup.ToString());
            _motionWaitCo = StartRoutine(WaitPerformDone(reward, type));
            Managers.UI.CloseLoadingUI(true);
        }, envelope =>
        {
            if (envelope?.message_code == Game.State.GameManager.CodeNoMoney) Managers.UI.ShowNoMoneyPopup("kitchen");
            Managers.UI.CloseLoadingUI(true);
            // A further care that failed would otherwise leave the panel without a way out.
            ThisPopup?.SetNoExit(true);
        });
    }

    public void Skip(Define.SlimeCareType careType)
    {
        if (_motionWaitCo is { } wait) StopRoutine(wait);
        _motionWaitCo = null;
        if (_resultSlimeReward is { } reward) OpenPerformCompletePopup(reward, careType);
    }

    /// <summary>The tutorial's care step presses the play care through the template.</summary>
    public void TutorialClick() => OnClickButton(Define.SlimeCareType.play);

    private IEnumerator WaitPerformDone(Data.SlimeReward result, Define.SlimeCareType careType)
    {
        yield return new WaitSeconds(PerformSeconds);
        _motionWaitCo = null;
        OpenPerformCompletePopup(result, careType);
    }

    private void OpenPerformCompletePopup(Data.SlimeReward result, Define.SlimeCareType careType)
    {
        if (_handedOver || _slimeData is not { } before) return;
        _handedOver = true;
        ThisPopup?.ClosePopupUI(false);
        var complete = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeCareComplete>(TitleKey);
        complete?.SetData(before, result, careType);
    }

    private void ShowPerforming(Define.SlimeCareType type)
    {
        ThisPopup?.SetNoExit(false);
        Container(RectTransforms.CareSelectContainer)?.SetActive(false);
        Container(RectTransforms.CarePerformContainer)?.SetActive(true);
        Container(RectTransforms.BackgroundRoom)?.SetActive(type != Define.SlimeCareType.walk);
        Container(RectTransforms.BackgroundWalk)?.SetActive(type == Define.SlimeCareType.walk);
    }

    private void PlayEffect(Define.SlimeCareType type)
    {
        if (type == Define.SlimeCareType.feed) Get<Animator>((int)Animators.CareFood)?.SetTrigger(FoodTrigger);
        if (type == Define.SlimeCareType.play) Get<ParticleSystem>((int)ParticleSystems.Eat_Item_Purple_1)?.Play();
    }

    private GameObject? Container(RectTransforms which) => Get<RectTransform>((int)which)?.GameObject;
}
