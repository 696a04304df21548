using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// Caring while the cool-down runs: pay shillings for what is left (the price falls with the timer), or shorten the
/// cool-down by an ad, at most five times a day per slime. It hands the choice back to the care panel; it closes
/// itself when the cool-down ends.
/// </summary>
public sealed class UI_PanelSlimeCareNoMoney : UI_Panel
{
    public const string TitleKey = "지금 돌보기";
    public const string AdTitleKey = "15분 단축";
    public const string NoShortenLeftKey = "슬라임마다 매일 5회만 이용할 수 있어요!";
    public const int ShortensPerDay = 5;

    public enum Texts { ContentText }
    public enum Buttons { MoneyButton }
    public enum Timers { TimerBox }
    public enum AdButtons { AdsButton }

    private Action? _onSuccess;
    private Action? _onAdSuccess;
    private Data.Slime? _slimeData;
    private float _shillingCost;

    /// <summary>The price of caring now, as the timer last showed it.</summary>
    public float ShillingCost => _shillingCost;

    private TavrinButton? MoneyButton => GetTavrinButton((int)Buttons.MoneyButton);
    private TimerBox? Timer => Get<TimerBox>((int)Timers.TimerBox);
    private AdsButton? AdButton => Get<AdsButton>((int)AdButtons.AdsButton);

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<TimerBox>(typeof(Timers));
        Bind<AdsButton>(typeof(AdButtons));
        MoneyButton?.SetAction(OnClickMoneyButton);
    }

    public void SetData(Data.Slime slimeData, Action? onSuccess, Action? onAdSuccess)
    {
        _onSuccess += onSuccess;
        _onAdSuccess = onAdSuccess;
        Show(slimeData);
    }

    /// <summary>Shows the slime again after an ad shortening that left time: a new price, the timer and both offers back.</summary>
    public void Show(Data.Slime slimeData)
    {
        _slimeData = slimeData;
        MoneyButton?.GameObject.SetActive(true);
        AdButton?.GameObject.SetActive(true);
        if (Timer is { } timer)
        {
            timer.OnChangeTimer = seconds =>
            {
                _shillingCost = Utils.GetShillingCost(seconds);
                MoneyButton?.SetIconText(((int)_shillingCost).ToString(CultureInfo.InvariantCulture));
            };
            timer.StartTimer(slimeData.CareRemainTime, () => ThisPopup?.ClosePopupUI(true));
        }
        if (AdButton is not { } ads) return;
        var left = slimeData.remain_shorten_count;
        ads.SetData(Managers.Localization.GetString(AdTitleKey, "UITable"), ShortensPerDay - left, ShortensPerDay, OnWatchAds, () =>
        {
            if (_slimeData is { remain_shorten_count: <= 0 })
                Managers.Toast.Toast(Managers.Localization.GetString(NoShortenLeftKey, "UITable"), Define.ToastType.Middle);
            else
                ads.ShowAds();
        });
        if (left > 0 && slimeData.ShortenRemainTime > 0) ads.SetTimerText(slimeData.ShortenRemainTime);
    }

    /// <summary>The care is charged by the server; the care panel answers a shortfall.</summary>
    public void OnClickMoneyButton() => _onSuccess?.Invoke();

    public void OnWatchAds(bool isUseTicket)
    {
        if (_slimeData is not { } slime) return;
        MoneyButton?.GameObject.SetActive(false);
        AdButton?.GameObject.SetActive(false);
        Managers.Game.PostSlimeCareShorten(slime.id, isUseTicket, _ => _onAdSuccess?.Invoke(), _ =>
        {
            MoneyButton?.GameObject.SetActive(true);
            AdButton?.GameObject.SetActive(true);
        });
    }
}
