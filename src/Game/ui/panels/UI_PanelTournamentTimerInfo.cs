using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>
/// A paid refresh of the opponents: counts down to the next free refresh and shows the shilling price of refreshing
/// now. The price is only shown: the server charges for its own remaining time.
/// </summary>
public sealed class UI_PanelTournamentTimerInfo : UI_Panel
{
    public const string TitleKey = "새로고침";

    public enum Texts { ContentText }
    public enum Timers { TimerBox }
    public enum Buttons { MoneyButton, CancelButton }

    private Action? _onSuccess;
    private float _shillingCost;

    public float ShillingCost => _shillingCost;

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<TimerBox>(typeof(Timers));
        Bind<TavrinButton>(typeof(Buttons));
        GetTavrinButton((int)Buttons.CancelButton)?.SetAction(() => ThisPopup?.ClosePopupUI(true));
        GetTavrinButton((int)Buttons.MoneyButton)?.SetAction(OnClickMoneyButton);
    }

    public void SetContent(string content) => GetTavrinText((int)Texts.ContentText)?.SetText(content);

    public void SetData(float remainTime, Action onSuccess)
    {
        _onSuccess = onSuccess;
        if (Get<TimerBox>((int)Timers.TimerBox) is not { } timer) return;
        timer.OnChangeTimer = UpdatePrice;
        timer.StartTimer(remainTime, () => ThisPopup?.ClosePopupUI(true));
    }

    public void OnClickMoneyButton()
    {
        ThisPopup?.ClosePopupUI(true);
        _onSuccess?.Invoke();
    }

    private void UpdatePrice(float remaining)
    {
        _shillingCost = Utils.GetShillingCost(remaining);
        GetTavrinButton((int)Buttons.MoneyButton)?.SetIconText(_shillingCost.ToString(CultureInfo.InvariantCulture));
    }
}
