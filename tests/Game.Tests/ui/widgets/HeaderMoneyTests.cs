/*
 * Checks the header counter for each money type: the text it shows, how it follows changes and
 * what its plus button does. Header shows the prefab and then calls Init, which ties the counter
 * to its type, so the wallet and slime list are prepared before it where a test reads the first
 * value. Later changes reach a living counter through Managers.Game, whose listeners are inspected
 * after one header is destroyed. The plus tests compare the store tab and the events recorded by
 * the rig.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>A header counter: what each type shows from the wallet and the slime lists, and its plus button.</summary>
public sealed class HeaderMoneyTests : IDisposable
{
    private const string Path = "UI/Widgets/HeaderMoney.prefab";
    private readonly KitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private HeaderMoney Header(Define.MoneyType type)
    {
        var header = _rig.Show(Path).GetComponent<HeaderMoney>()!;
        header.Init(type);
        return header;
    }

    /// <summary>
    /// A slime's place depends on two separate flags, as one that is exploring may come from home
    /// or from the garden.
    /// </summary>
    private static Slime NewSlime(int id, bool stored = false, bool exploring = false) =>
        new() { id = id, name = "s" + id, is_stored = stored, is_exploration = exploring };

    /// <summary>
    /// Amounts are shortened from the thousands up, with at most two decimals and no trailing
    /// zeros: 999 stays, 1500 gives 1.5K and 1,234,567 gives 1.23M. Tickets are shown over 3, and
    /// slimes over the slots in the wallet.
    /// </summary>
    public static TheoryData<Define.MoneyType, Action<UserWallet>, string> Displays => new()
    {
        { Define.MoneyType.Shilling, w => w.shilling = 999, "999" },
        { Define.MoneyType.Shilling, w => w.shilling = 1500, "1.5K" },
        { Define.MoneyType.Shilling, w => w.shilling = 2_000_000, "2M" },
        { Define.MoneyType.Ruby, w => w.ruby = 1_234_567, "1.23M" },
        { Define.MoneyType.SlimeJewel, w => w.slime_jewel = 12, "12" },
        { Define.MoneyType.TournamentTicket, w => w.tournament_ticket = 5, "5/3" },
        { Define.MoneyType.ExplorationTicket, w => w.exploration_ticket = 0, "0/3" },
        { Define.MoneyType.Slime, w => w.breeding_slot = 25, "9/25" },
        { Define.MoneyType.GardenSlime, w => w.storage_slot = 5, "2/5" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Each_type_shows_its_value_from_the_signed_in_wallet(Define.MoneyType type, Action<UserWallet> wallet, string shown)
    {
        // 7 at home, 2 exploring from home, 1 in the garden and 1 exploring from the garden.
        var slimes = Enumerable.Range(1, 7).Select(i => NewSlime(i))
            .Concat([NewSlime(8, exploring: true), NewSlime(9, exploring: true), NewSlime(10, stored: true), NewSlime(11, stored: true, exploring: true)]);
        // Exploring slimes still take up their slot: 7 + 2 = 9 for home and 1 + 1 = 2 for the
        // garden.
        Managers.Game.SlimeList = slimes.ToDictionary(s => s.id);
        _rig.SignIn(wallet);

        Assert.Equal(shown, Header(type).Shown);
    }

    [Fact]
    public void Counters_follow_the_user_and_slime_list_changes_until_the_header_is_destroyed()
    {
        _rig.SignIn(w => w.ruby = 10);
        var ruby = Header(Define.MoneyType.Ruby);
        var home = Header(Define.MoneyType.Slime);

        // Both headers already exist, so the new values can only appear if the counters listen for
        // changes.
        _rig.SignIn(w => { w.ruby = 4_000; w.breeding_slot = 30; });
        Managers.Game.AddSlimeData(NewSlime(1));
        Assert.Equal(("4K", "1/30"), (ruby.Shown, home.Shown));

        EngineObject.Destroy(ruby.GameObject);
        // The step lets the destruction finish before the listeners are read.
        _rig.Host.Step();
        var listeners = Managers.Game.OnChangeUser!.GetInvocationList();
        Assert.DoesNotContain(listeners, d => d.Target == ruby);
        // The second header must stay subscribed, which shows that only the destroyed one was
        // removed.
        Assert.Contains(listeners, d => d.Target == home);
    }

    /// <summary>
    /// Each row gives the event name, or null where none is sent, and the index of the store tab
    /// that opens.
    /// </summary>
    public static TheoryData<Define.MoneyType, string?, int> PlusButtons => new()
    {
        { Define.MoneyType.Shilling, "clicked_shillingPlus", 2 },
        { Define.MoneyType.Ruby, "clicked_rubyPlus", 2 },
        { Define.MoneyType.Slime, null, 1 },
        { Define.MoneyType.GardenSlime, null, 1 },
        { Define.MoneyType.TournamentTicket, "clicked_tournamentTicketPlus", 1 },
        { Define.MoneyType.ExplorationTicket, "clicked_explorationTicketPlus", 1 },
        { Define.MoneyType.SlimeJewel, null, 0 },
    };

    [Theory]
    [MemberData(nameof(PlusButtons))]
    public void After_the_tutorial_the_plus_button_reports_the_tap_and_opens_the_store_on_its_tab(Define.MoneyType type, string? sent, int tab)
    {
        // The store and the popup frames around it must be loaded before the click can open them.
        _rig.Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_TitlePopup.prefab", "UI/Panel/UI_PanelStore.prefab");
        _rig.SignIn();
        var header = Header(type);
        // The flag is set on the wallet after the header was built, so the click has to go by its
        // value at that moment.
        Managers.Auth.User!.userwallet!.is_complete_tutorial = true;

        _rig.Host.Click(header.GameObject.Path + "/Plus");
        _rig.Host.Step(3);

        var store = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelStore>()!;
        Assert.Equal(tab, store.SelectedTab);
        // A recorded event reads as its name followed by " =". For a null name the list must be
        // empty, not merely lack that event.
        Assert.Equal(sent == null ? [] : [sent + " ="], _rig.Events);
    }

    [Fact]
    public void Before_the_tutorial_is_complete_the_plus_button_does_nothing()
    {
        _rig.SignIn();
        var header = Header(Define.MoneyType.Ruby);
        Managers.Auth.User!.userwallet!.is_complete_tutorial = false;

        _rig.Host.Click(header.GameObject.Path + "/Plus");
        _rig.Host.Step(3);

        // Both the popup and the event are checked, since a tap before the tutorial's end must not
        // be reported either.
        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.Empty(_rig.Events);
    }
}
