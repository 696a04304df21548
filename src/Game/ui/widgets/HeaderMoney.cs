/*
 * Shows one amount chosen by the type given to Init, either as a formatted number or as
 * "value/capacity". Init fills the text once, then subscribes to user and slime list changes,
 * whose handlers both read the stored type. Wallet amounts come from the user event alone, while
 * the two slime counters are refreshed by both events. OnDestroy ends the subscriptions.
 */
using Hatchery.Core.UI;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;

namespace Hatchery.UI.Widgets;

/// <summary>
/// One counter of a scene's header bar (a currency, tickets, or slimes at home or in the garden), kept
/// current from the game state's events, with a plus button that opens the store on the matching tab.
/// </summary>
public sealed class HeaderMoney : UI_Base
{
    public enum Images { Icon }
    public enum Buttons { Plus }
    public enum Texts { MoneyTMP }

    /// <summary>
    /// Set once Init has subscribed, so a counter destroyed before Init has nothing to remove.
    /// </summary>
    private bool _listening;

    public Define.MoneyType _moneyType { get; private set; }

    /// <summary>The text the counter shows.</summary>
    public string Shown => GetTavrinText((int)Texts.MoneyTMP)?.Text ?? "";

    protected override void Awake()
    {
        Bind<Image>(typeof(Images));
        Bind<Button>(typeof(Buttons));
        Bind<Core.UI.Widgets.TavrinText>(typeof(Texts));
    }

    /// <summary>
    /// Call it once per counter: each call adds two subscriptions and another plus listener.
    /// </summary>
    public void Init(Define.MoneyType type)
    {
        // Must come first, because the handlers called below choose what to show by this field.
        _moneyType = type;
        if (Managers.Auth.User is { } user) OnChangeMoenyData(user);
        else OnChangeSlimeData(Managers.Game.SlimeList);
        Managers.Game.AddOnChangeUser(OnChangeMoenyData);
        Managers.Game.AddOnChangeSlimeList(OnChangeSlimeData);
        _listening = true;
        GetButton((int)Buttons.Plus)?.OnClick.AddListener(() => SetButton(type));
    }

    public void OnChangeMoenyData(User user)
    {
        var wallet = user.userwallet;
        // A user without a wallet leaves the last text standing.
        if (wallet == null) return;
        switch (_moneyType)
        {
            case Define.MoneyType.Shilling: SetMoneyValue(wallet.shilling); break;
            case Define.MoneyType.Ruby: SetMoneyValue(wallet.ruby); break;
            case Define.MoneyType.SlimeJewel: SetMoneyValue(wallet.slime_jewel); break;
            // Four slimes in the yard and two exploring, with a breeding_slot of 10, read "6/10".
            case Define.MoneyType.Slime: SetMoneyText(Count(HomeCount(), wallet.breeding_slot)); break;
            case Define.MoneyType.GardenSlime: SetMoneyText(Count(Managers.Game.GardenSlimeList.Count, wallet.storage_slot)); break;
            // Tickets are shown against a fixed 3, and the count is not cut to it: five tickets
            // read "5/3".
            case Define.MoneyType.TournamentTicket: SetMoneyText(Count(wallet.tournament_ticket, 3)); break;
            case Define.MoneyType.ExplorationTicket: SetMoneyText(Count(wallet.exploration_ticket, 3)); break;
        }
    }

    public void OnChangeSlimeData(Dictionary<int, Slime> slimes)
    {
        // The capacity comes from the game state here, not from the wallet, so this also works
        // before a user is present.
        if (_moneyType == Define.MoneyType.Slime) SetMoneyText(Count(HomeCount(), Managers.Game.MaxSlimeCount));
        else if (_moneyType == Define.MoneyType.GardenSlime) SetMoneyText(Count(Managers.Game.GardenSlimeList.Count, Managers.Game.MaxGardenSlimeCount));
    }

    public void SetMoneyValue(int value) => SetMoneyText(Utils.FormatNumber(value));

    public void SetMoneyText(string text) => GetTavrinText((int)Texts.MoneyTMP)?.SetText(text);

    /// <summary>Opens the store on the counter's tab, after the tutorial; the currencies and tickets report the tap first.</summary>
    public void SetButton(Define.MoneyType type)
    {
        // Enum.IsDefined turns away a number cast to the enum that matches no member, which the
        // default arm below would otherwise send to tab 3.
        if (!Managers.Tutorial.IsTutorialComplete || !Enum.IsDefined(type)) return;
        // Pairs the analytics event with the store tab. A null name sends no event: that holds for
        // SlimeJewel, and for the slime counters, which fall to the default arm and open tab 3.
        var (eventName, index) = type switch
        {
            Define.MoneyType.Shilling => ("clicked_shillingPlus", 4),
            Define.MoneyType.Ruby => ("clicked_rubyPlus", 4),
            Define.MoneyType.TournamentTicket => ("clicked_tournamentTicketPlus", 3),
            Define.MoneyType.ExplorationTicket => ("clicked_explorationTicketPlus", 3),
            Define.MoneyType.SlimeJewel => ((string?)null, 1),
            _ => (null, 3),
        };
        if (eventName != null) Managers.Analytics.SendEvent(eventName, "", "", true);
        Managers.UI.ShowStorePopup(index);
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        Managers.Game.RemoveOnChangeUser(OnChangeMoenyData);
        Managers.Game.RemoveOnChangeSlimeList(OnChangeSlimeData);
    }

    /// <summary>The slimes at home and those exploring from home.</summary>
    private static int HomeCount() => Managers.Game.YardSlimeList.Count + Managers.Game.YardExplorationSlimeList.Count;

    private static string Count(int value, int capacity) => value + "/" + capacity;
}
