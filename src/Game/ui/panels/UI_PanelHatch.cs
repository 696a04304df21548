using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using RectTransform = Hatchery.Engine.Objects.RectTransform;
using Hatchery.Game.Graphics;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>
/// The egg of a nest before it hatches: the egg (with its parents when a mating made it), its rating and the time
/// left. While the time runs it offers hatching at once for shillings and an ad that takes 15 minutes off; once the
/// time is over, the plain hatch button. Either hatch replaces it with the egg to break open.
/// </summary>
public sealed class UI_PanelHatch : UI_Panel
{
    public const string HatchTitleKey = "부화하기";
    public const string HatchNowKey = "바로 부화";
    public const string ShortenTitleKey = "15분 단축";
    public const string NoShortenLeftKey = "슬라임 알마다 매일 3회만 이용할 수 있어요!";
    public const int MaxShorten = 3;

    public enum Buttons { HatchButton, HatchButtonTwoLine }
    public enum Slimes { UI_SlimeLeft, UI_SlimeRight }
    public enum Images { TimerBox }
    public enum Texts { TimerText, LeftNameText, RightNameText }
    public enum RectTransforms { MatingContainer, NoMatingContainer }
    public enum Eggs { MatingEgg, NoMatingEgg }
    public enum AdsButtons { AdsButton }

    private Action? _onHatch;
    private bool _isUpdateTutorial;
    private int _hatchingCostShilling;
    private Data.SlimeNest? _nest;
    private bool _isMating;

    /// <summary>Runs after an ad has shortened the egg and the new egg is in the game state.</summary>
    public Action? OnShorten;
    /// <summary>The egg panel opened by a hatch button; none again once its popup closes.</summary>
    public UI_PanelHatchEgg? hatchEggPanel;

    public int HatchingCostShilling => _hatchingCostShilling;
    public Data.SlimeNest? Nest => _nest;

    public override void Init()
    {
        base.Init();
        Bind<TavrinButton>(typeof(Buttons));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<Image>(typeof(Images));
        Bind<TavrinText>(typeof(Texts));
        Bind<RectTransform>(typeof(RectTransforms));
        Bind<UI_Egg>(typeof(Eggs));
        Bind<AdsButton>(typeof(AdsButtons));
        var strings = Managers.Localization;
        GetTavrinButton((int)Buttons.HatchButton)?.SetText(strings.GetString(HatchTitleKey, "UITable"));
        GetTavrinButton((int)Buttons.HatchButtonTwoLine)?.SetBottomText(strings.GetString(HatchNowKey, "UITable"));
    }

    public void Init(Data.SlimeNest nest)
    {
        _nest = nest;
        var parents = nest.egg?.slime?.parents;
        _isMating = nest.nest_type == Define.NestType.Mating && parents is { Count: > 1 };
        Get<RectTransform>((int)RectTransforms.MatingContainer)?.GameObject.SetActive(_isMating);
        Get<RectTransform>((int)RectTransforms.NoMatingContainer)?.GameObject.SetActive(!_isMating);
        if (_isMating) SetSlimeData(parents![0].ToSlime(), parents[1].ToSlime());
        var rating = nest.egg?.EggRating?.Rating ?? Define.ItemRating.common;
        Egg?.ChangeRating(rating);
    }

    public void SetSlimeData(Data.Slime leftSlime, Data.Slime rightSlime)
    {
        Get<UI_Slime>((int)Slimes.UI_SlimeLeft)?.SetData(leftSlime, isShowHeart: false, showParticle: true);
        Get<UI_Slime>((int)Slimes.UI_SlimeRight)?.SetData(rightSlime, isShowHeart: false, showParticle: true);
        GetTavrinText((int)Texts.LeftNameText)?.SetText(leftSlime.name ?? "");
        GetTavrinText((int)Texts.RightNameText)?.SetText(rightSlime.name ?? "");
    }

    public void SetHatchButtonEvent(Action onClick)
    {
        _onHatch = onClick;
        GetTavrinButton((int)Buttons.HatchButton)?.SetAction(OpenHatchEggPopup);
        GetTavrinButton((int)Buttons.HatchButtonTwoLine)?.SetAction(OnClickMoneyHatchButton);
        // The tutorial's hole over the shown button does what the button does.
        GetTavrinButton((int)Buttons.HatchButton)?.GetComponent<Game.Tutorial.TutorialTrigger>()?.SetClickAction(OpenHatchEggPopup);
        GetTavrinButton((int)Buttons.HatchButtonTwoLine)?.GetComponent<Game.Tutorial.TutorialTrigger>()?.SetClickAction(OnClickMoneyHatchButton);
        SetUpAdsButton();
    }

    /// <summary>Shows the time left and switches, once, between the waiting and the ready layout.</summary>
    public void SetHatchingTime(float remainTime)
    {
        AdvanceFirstEggStep();
        var time = TimeSpan.FromSeconds(Math.Max(remainTime, 0));
        GetTavrinText((int)Texts.TimerText)?.SetText(string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", time.Hours, time.Minutes, time.Seconds));
        var hatch = GetTavrinButton((int)Buttons.HatchButton)?.GameObject;
        var money = GetTavrinButton((int)Buttons.HatchButtonTwoLine)?.GameObject;
        var ads = Get<AdsButton>((int)AdsButtons.AdsButton)?.GameObject;
        if (remainTime > 0)
        {
            _hatchingCostShilling = Utils.GetShillingCost(remainTime);
            GetTavrinButton((int)Buttons.HatchButtonTwoLine)?.SetIconText(Utils.FormatNumber(_hatchingCostShilling));
            if (hatch is { ActiveSelf: false } && ads is { ActiveSelf: true } && money is { ActiveSelf: true }) return;
            SetLayout(waiting: true, hatch, money, ads);
            return;
        }
        if (hatch is { ActiveSelf: true } && ads is { ActiveSelf: false } && money is { ActiveSelf: false }) return;
        SetLayout(waiting: false, hatch, money, ads);
    }

    /// <summary>Hatches at once for the price shown, or says the shillings are not enough.</summary>
    public void OnClickMoneyHatchButton()
    {
        if ((Managers.Auth.User?.userwallet?.shilling ?? 0) < _hatchingCostShilling)
        {
            Managers.UI.ShowNoMoneyPopup("");
            return;
        }
        OpenHatchEggPopup();
    }

    /// <summary>Replaces this panel by the egg to break, in a popup without a close button.</summary>
    public void OpenHatchEggPopup()
    {
        ThisPopup?.ClosePopupUI(false);
        var popup = Managers.UI.ShowSmallPanelPopup();
        if (popup == null) return;
        popup.SetNoExit(false);
        hatchEggPanel = popup.SetData<UI_PanelHatchEgg>(HatchTitleKey, "", 130);
        popup.OnPostClose = () => hatchEggPanel = null;
        if (_nest?.egg is { } egg) hatchEggPanel?.SetData(egg, _onHatch);
    }

    /// <summary>The ad was watched or a ticket spent: the server takes the time off the egg.</summary>
    public void OnClickAdShortenButton(bool isUseTicket)
    {
        if (_nest?.egg is not { } egg) return;
        var nestId = _nest.id;
        Managers.Game.PostEggTimeShorten(egg.id, isUseTicket, shortened =>
        {
            var nests = Managers.Game.SlimeNests;
            if (nests.TryGetValue(nestId, out var nest))
            {
                nest.egg = shortened;
                _nest = nest;
            }
            Managers.Game.SlimeNests = nests;
            SetUpAdsButton();
            OnShorten?.Invoke();
        }, _ => Log.Info(nameof(UI_PanelHatch), "error"));
    }

    public void ChangeEggState(Define.EggState state) => Egg?.ChangeState(state);

    private UI_Egg? Egg => Get<UI_Egg>((int)(_isMating ? Eggs.MatingEgg : Eggs.NoMatingEgg));

    private void SetUpAdsButton()
    {
        if (Get<AdsButton>((int)AdsButtons.AdsButton) is not { } ads || _nest?.egg is not { } egg) return;
        ads.SetData(Managers.Localization.GetString(ShortenTitleKey, "UITable"), MaxShorten - egg.remain_shorten_count, MaxShorten,
            OnClickAdShortenButton, () =>
            {
                if (_nest?.egg is not { remain_shorten_count: > 0 })
                {
                    Managers.Toast.Toast(Managers.Localization.GetString(NoShortenLeftKey, "UITable"), Define.ToastType.Middle);
                    return;
                }
                ads.ShowAds();
            });
        if (egg.remain_shorten_count > 0 && egg.ShortenRemainTime > 0) ads.SetTimerText(egg.ShortenRemainTime);
    }

    // The first time the time shows at the first egg's step, the tutorial moves on to the hatch button.
    private void AdvanceFirstEggStep()
    {
        if (_isUpdateTutorial || Managers.Tutorial.TutorialStep != Define.TutorialStep.OnClick_FirstEgg) return;
        _isUpdateTutorial = true;
        StartRoutine(Utils.DelayMethod(0.05f, () => Managers.Tutorial.TutorialStep = Managers.Tutorial.TutorialStep + 1));
    }

    private void SetLayout(bool waiting, GameObject? hatch, GameObject? money, GameObject? ads)
    {
        GetImage((int)Images.TimerBox)?.GameObject.SetActive(waiting);
        hatch?.SetActive(!waiting);
        money?.SetActive(waiting);
        ads?.SetActive(waiting);
        ChangeEggState(Define.EggState.Idle);
    }
}
