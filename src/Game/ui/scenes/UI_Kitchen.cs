using System.Xml.Linq;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Game.Scenes;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The witch's kitchen: three adult home slimes go into the pot and the server makes an egg of them in the kitchen
/// nest. The day's first cooking is paid by an ad, the next three by shillings; a running pass makes every cooking
/// free. The screen shows the offer that applies, the pot at work, and the egg before the way home.
/// </summary>
public sealed class UI_Kitchen : UI_TitledScene
{
    private const string LogTag = "UI_Kitchen";
    public const string CombineKey = "합성하기";
    public const string FailedKey = "합성에 실패했어요";
    public const string EggWaitingKey = "이미 부화중인 알이 있어요!";
    public const string InfoTitleKey = "마녀의 주방 설명";
    public const string InfoPicture = "_witch's kitchen";
    public const int PaidCookingShillings = 5000;
    public const int SlimesPerCooking = 3;
    public const float PaddleDelay = 1.0f;
    public const float RequestDelay = 3.5f;
    public const float DropInterval = 0.2f;
    public const float TimerInterval = 0.2f;

    public enum HeaderSceneTitles { HeaderSceneTitle }
    public enum TavrinButtons { StartButton, FreeButton }
    public enum AdsButtons { AdsButton }
    public enum Slimes { UI_Slime1, UI_Slime2, UI_Slime3 }
    public enum GameObjects { SlimeContainer }
    public enum Headers { Shilling, Ruby }
    public enum TavrinTexts { UnlimitedTimerText }
    public enum Buttons { UnlimitedTicket, UnlimitedTimer }

    private List<int> _slimeIdList = new();
    /// <summary>The pot's paddle; set by the kitchen scene.</summary>
    public Animator? paddleAnimator;
    private bool _isSetSecond;
    private RoutineHandle? _freeTimerCo;
    private bool _isInit;
    private bool _listening;
    private bool _cooking;

    protected override string TitleKey => "마녀의 주방";

    public IReadOnlyList<int> SlimeIdList => _slimeIdList;
    /// <summary>The cooking has started: the offer is gone until the way home.</summary>
    public bool IsCooking => _cooking;
    /// <summary>The pictures dropped into the pot so far.</summary>
    public int DroppedCount { get; private set; }
    public Animator? TimerAnimator => GetTavrinText((int)TavrinTexts.UnlimitedTimerText)?.GetComponent<Animator>();

    private HeaderSceneTitle? Title => Get<HeaderSceneTitle>((int)HeaderSceneTitles.HeaderSceneTitle);
    private AdsButton? Ads => Get<AdsButton>((int)AdsButtons.AdsButton);

    // The money headers bind their own parts when they wake, after this screen.
    protected override void Awake() { }

    protected override void Start() => Init();

    public override void Init()
    {
        if (_isInit) return;
        _isInit = true;
        base.Init();
        GetComponentInChildren<UI_FullScreenBannerArea>()?.Init();
        Bind<HeaderSceneTitle>(typeof(HeaderSceneTitles));
        Bind<TavrinButton>(typeof(TavrinButtons));
        Bind<AdsButton>(typeof(AdsButtons));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<RectTransform>(typeof(GameObjects));
        Bind<HeaderMoney>(typeof(Headers));
        Bind<TavrinText>(typeof(TavrinTexts));
        Bind<Button>(typeof(Buttons));
        Get<HeaderMoney>((int)Headers.Shilling)?.Init(Define.MoneyType.Shilling);
        Get<HeaderMoney>((int)Headers.Ruby)?.Init(Define.MoneyType.Ruby);
        if (Title is { } title)
        {
            title.SetInfoShow(true);
            title.SetInfoButtonAction(OnClickInfo);
            title.SetBackButtonAction(OnClickBack);
        }
        GetButton((int)Buttons.UnlimitedTicket)?.OnClick.AddListener(OnClickUnlimitedButton);
        GetButton((int)Buttons.UnlimitedTimer)?.OnClick.AddListener(OnClickUnlimitedButton);
        GetTavrinButton((int)TavrinButtons.StartButton)?.SetAction(() =>
        {
            if ((Managers.Auth.User?.userwallet?.shilling ?? 0) < PaidCookingShillings) Managers.UI.ShowNoMoneyPopup("kitchen");
            else OnClickStartButton();
        });
        GetTavrinButton((int)TavrinButtons.FreeButton)?.SetAction(OnClickStartButton);
        Ads?.SetData(Managers.Localization.GetString(CombineKey, "UITable"), 0, 1, CallApi, ClickAdsButton);
        if (TimerAnimator is { Controller: null } pulse) pulse.Controller = PulseController();
        Container?.SetActive(false);
        if (Managers.RedDot.IsFirstTimeVisiting(Define.RedDotStatus.First_Kitchen))
        {
            OnClickInfo();
            Managers.RedDot.VisitedScene(Define.RedDotStatus.First_Kitchen);
        }
        Managers.Game.AddOnChangeUser(OnChangeUser);
        _listening = true;
        SetButtonActive();
    }

    protected override void OnDestroy()
    {
        if (_listening) Managers.Game.RemoveOnChangeUser(OnChangeUser);
    }

    public void OnChangeUser(Data.User user)
    {
        if (!_cooking) SetButtonActive();
    }

    /// <summary>Shows the offer that applies: the pass with its countdown, the day's free cooking, or a paid one.</summary>
    public void SetButtonActive()
    {
        var start = GetTavrinButton((int)TavrinButtons.StartButton);
        var free = GetTavrinButton((int)TavrinButtons.FreeButton);
        var ticket = GetButton((int)Buttons.UnlimitedTicket);
        var timer = GetButton((int)Buttons.UnlimitedTimer);
        var useCount = Managers.Game.KitchenUseCount;
        var kind = KitchenOffer.For(useCount, PassEnd(), DateTime.Now);
        if (kind == KitchenOffer.Kind.Unlimited)
        {
            start?.GameObject.SetActive(false);
            free?.GameObject.SetActive(true);
            Ads?.GameObject.SetActive(false);
            ticket?.GameObject.SetActive(false);
            timer?.GameObject.SetActive(true);
            if (_freeTimerCo != null) StopRoutine(_freeTimerCo);
            _freeTimerCo = StartRoutine(CheckFreeTimerCo());
            return;
        }
        free?.GameObject.SetActive(false);
        ticket?.GameObject.SetActive(true);
        timer?.GameObject.SetActive(false);
        switch (kind)
        {
            case KitchenOffer.Kind.Free:
                start?.GameObject.SetActive(false);
                Ads?.GameObject.SetActive(true);
                break;
            case KitchenOffer.Kind.Closed:
                // Found also as the kitchen opens, when the change into it may still be finishing.
                Managers.Scene.LeaveScene(KitchenSceneLayout.SceneName, HomeScene);
                break;
            default:
                start?.GameObject.SetActive(true);
                Ads?.GameObject.SetActive(false);
                start?.SetBottomText(Managers.Localization.GetString(CombineKey, "UITable") + KitchenOffer.PaidCount(useCount));
                break;
        }
    }

    /// <summary>The end of the unlimited pass on the device's clock; the smallest time without one.</summary>
    public static DateTime PassEnd() =>
        Utils.TryReadServerTime(Managers.Auth.User?.userwallet?.use_kitchen_unlimited_at, Managers.ServerClock.ServerTimeDiff, out var end)
            ? end
            : DateTime.MinValue;

    public void OnClickInfo()
    {
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelBigImageInfo>(InfoTitleKey, "", 130);
        panel?.SetData(InfoPicture);
    }

    public void OnClickBack() => Managers.Scene.LoadScene(HomeScene);

    protected override void GoBack() => OnClickBack();

    public void OnClickUnlimitedButton() => Managers.UI.ShowStorePopup(3);

    /// <summary>A paid cooking, or one under the pass: the slimes, then the pot.</summary>
    public void OnClickStartButton()
    {
        if (EggWaiting()) return;
        OpenSelection(panel =>
        {
            StartCooking(panel);
            Cook(false);
        });
    }

    /// <summary>The day's free cooking: the slimes, then the ad (or a ticket), then the pot.</summary>
    public void ClickAdsButton()
    {
        if (EggWaiting()) return;
        OpenSelection(panel =>
        {
            StartCooking(panel);
            Ads?.ShowAds(StopCooking);
        });
    }

    /// <summary>An ad that gave nothing: the offer, the way back and the money headers return, and the slimes stay.</summary>
    private void StopCooking()
    {
        if (!_cooking || IsDestroyed) return;
        _cooking = false;
        Title?.SetBackButtonShow(true);
        ShowHeaders(true);
        GetButton((int)Buttons.UnlimitedTicket)?.OnClick.AddListener(OnClickUnlimitedButton);
        GetButton((int)Buttons.UnlimitedTimer)?.OnClick.AddListener(OnClickUnlimitedButton);
        SetButtonActive();
    }

    /// <summary>The ad was granted or a ticket spent: the pot, then the request.</summary>
    public void CallApi(bool isUseTicket)
    {
        // A network may grant after a first report of no ad: the way out that report gave is taken away again.
        if (!_cooking) HideForCooking();
        var slimes = _slimeIdList.Select(id => Managers.Game.FindSlime(id)).OfType<Data.Slime>().ToList();
        ShowCookingSlimes(slimes);
        Cook(isUseTicket);
    }

    private bool EggWaiting()
    {
        var kitchen = Managers.Game.SlimeNests.Values.FirstOrDefault(n => n.nest_type == Define.NestType.Kitchen);
        if (kitchen?.egg == null) return false;
        Managers.Toast.Toast(Managers.Localization.GetString(EggWaitingKey, "UITable"), Define.ToastType.Middle);
        return true;
    }

    private void OpenSelection(Action<UI_PanelGardenSlimeSelect> onConfirm)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelGardenSlimeSelect>(UI_PanelGardenSlimeSelect.TitleKey, "", 130);
        if (panel == null) return;
        panel.HasButtonBlock = true;
        panel.SetData(Define.SlimeControllerType.Kitchen, SlimesPerCooking, null);
        panel.SetButton(new ComponentData.ButtonData
        {
            text = Managers.Localization.GetString(UI_PanelGardenSlimeSelect.ConfirmKey, "UITable"),
            color = Define.ButtonColor.Orange,
            OnClick = () =>
            {
                if (_cooking || panel.SelectedSlimeList.Count < SlimesPerCooking) return;
                onConfirm(panel);
            },
        });
    }

    /// <summary>The chosen slimes are taken: no way back, no money headers, no offer, until the way home.</summary>
    private void StartCooking(UI_PanelGardenSlimeSelect panel)
    {
        _slimeIdList = panel.SelectedSlimeList.Select(s => s.id).ToList();
        HideForCooking();
        panel.ThisPopup?.ClosePopupUI(true);
    }

    private void HideForCooking()
    {
        _cooking = true;
        Title?.SetBackButtonShow(false);
        ShowHeaders(false);
        GetButton((int)Buttons.UnlimitedTicket)?.OnClick.RemoveAllListeners();
        GetButton((int)Buttons.UnlimitedTimer)?.OnClick.RemoveAllListeners();
        ShowOffer(false);
    }

    private void ShowHeaders(bool show)
    {
        Get<HeaderMoney>((int)Headers.Shilling)?.GameObject.SetActive(show);
        Get<HeaderMoney>((int)Headers.Ruby)?.GameObject.SetActive(show);
    }

    private void ShowOffer(bool show)
    {
        GetTavrinButton((int)TavrinButtons.StartButton)?.GameObject.SetActive(show);
        GetTavrinButton((int)TavrinButtons.FreeButton)?.GameObject.SetActive(show);
        Ads?.GameObject.SetActive(show);
    }

    private void Cook(bool isUseTicket)
    {
        if (Container is { ActiveSelf: false })
            ShowCookingSlimes(_slimeIdList.Select(id => Managers.Game.FindSlime(id)).OfType<Data.Slime>().ToList());
        StartRoutine(PlaySlimeDropAnimation());
        StartRoutine(Utils.DelayMethod(PaddleDelay, () => paddleAnimator?.SetTrigger("show")));
        var ids = _slimeIdList.ToList();
        StartRoutine(Utils.DelayMethod(RequestDelay, () => Managers.Game.PostSlimeKitchen(ids, isUseTicket, nest => OnCooked(nest, ids), OnCookingFailed)));
    }

    /// <summary>The slimes of the cooking above the pot.</summary>
    public void ShowCookingSlimes(IReadOnlyList<Data.Slime> slimes)
    {
        Container?.SetActive(true);
        for (var i = 0; i < SlimesPerCooking; i++)
        {
            var picture = Get<UI_Slime>(i);
            if (picture == null) continue;
            picture.GameObject.SetActive(i < slimes.Count);
            if (i < slimes.Count) picture.SetData(slimes[i], isShowHeart: false, showParticle: true);
        }
    }

    private void OnCooked(Data.SlimeNest nest, IReadOnlyList<int> ids)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupRewardEgg>(null, true);
        if (popup == null || nest.egg == null)
        {
            Leave(ids);
            return;
        }
        popup.SetData(nest.egg, () => Leave(ids));
    }

    // The cooked slimes leave the lists only now, as the player confirms the egg.
    private void Leave(IReadOnlyList<int> ids)
    {
        foreach (var id in ids) Managers.Game.RemoveSlimeData(id);
        Managers.Scene.LoadScene(HomeScene);
    }

    private void OnCookingFailed()
    {
        Managers.Toast.Toast(Managers.Localization.GetString(FailedKey, "UITable"), Define.ToastType.Middle);
        Managers.Scene.LoadScene(HomeScene);
    }

    /// <summary>The three pictures drop into the pot one after the other.</summary>
    public IEnumerator PlaySlimeDropAnimation()
    {
        DroppedCount = 0;
        for (var i = 0; i < SlimesPerCooking; i++)
        {
            if (Get<UI_Slime>(i)?.GameObject.RectTransform is { } rect) Drop(rect);
            DroppedCount = i + 1;
            if (i < SlimesPerCooking - 1) yield return new WaitSeconds(DropInterval);
        }
    }

    // Each picture falls into the pot's mouth and shrinks away in it.
    private static void Drop(RectTransform rect)
    {
        var sequence = Tweens.Sequence(rect.Host);
        sequence.SetTarget(rect);
        sequence.Append(rect.TweenAnchoredPosition(new Vector2(rect.AnchoredPosition.X * 0.2f, PotMouthY), 0.6f).SetEase(Ease.InQuad));
        sequence.Join(rect.Transform.TweenScale(0.3f, 0.6f));
        sequence.Append(rect.Transform.TweenScale(0f, 0.2f));
    }

    /// <summary>Where the pictures fall to: the pot's mouth under the slime row.</summary>
    public const float PotMouthY = -250f;

    /// <summary>The pass countdown; the offer changes as soon as the pass ends.</summary>
    public IEnumerator CheckFreeTimerCo()
    {
        while (true)
        {
            var left = PassEnd() - DateTime.Now;
            if (left < TimeSpan.Zero)
            {
                _freeTimerCo = null;
                SetButtonActive();
                yield break;
            }
            var strings = Managers.Localization;
            var text = GetTavrinText((int)TavrinTexts.UnlimitedTimerText);
            text?.SetText(KitchenOffer.Countdown(left, strings.GetString("일시간분", "UITable"), strings.GetString("시간분초", "UITable")));
            if (left.TotalDays < 1 && !_isSetSecond)
            {
                _isSetSecond = true;
                text?.SetTextColor(Define.TextColors.Red);
                TimerAnimator?.SetTrigger("show");
            }
            yield return new WaitSeconds(TimerInterval);
        }
    }

    private GameObject? Container => Get<RectTransform>((int)GameObjects.SlimeContainer)?.GameObject;

    private static AnimatorController PulseController() => AnimatorController.FromXml(XElement.Parse("""
        <Animator default="still">
          <Parameter name="show" type="trigger"/>
          <State name="still"/>
          <State name="pulse" loop="false" length="0.6">
            <Track property="scale" keys="0:1 0.15:1.25 0.3:1 0.45:1.15 0.6:1"/>
          </State>
          <Transition from="*" to="pulse" when="show"/>
          <Transition from="pulse" to="still" onEnd="true"/>
        </Animator>
        """));
}
