/*
 * Runs the store's user interface end to end: each test starts its own GameRig, loads the screens,
 * signs up a guest, opens a panel or popup through Managers.UI and steps frames until the state it
 * waits for appears. Expected values come mostly from the same Managers state the panels draw
 * from, so the tests follow the served product tables rather than fixed lists. Store page tests
 * enter through OpenStore, while the detail, starter and egg-draw tests show their popups directly
 * and feed them hand-made or edited data. Work that ends later is awaited with RunUntil or
 * RunUntilIdle before anything is asserted.
 */
using Hatchery.Core.UI.Toast;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Engine.Video;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.Ui.Panels;

/// <summary>The store's pages, package detail, starter offer and egg-draw reveal on the shipped templates against the real local server.</summary>
public sealed class StorePanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so the
    /// rig, the guest and the wallet changes belong to one case and Dispose ends them with it.
    /// </summary>
    private readonly GameRig _rig = GameRig.Start();

    public StorePanelTests()
    {
        _rig.LoadScreens();
        _rig.SignUpGuest();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Fetches the daily ad state and waits for its callback before showing the store, because the
    /// package page decides on its ad row from that state. The index is the caller's code for a
    /// page, not the tab number: 3 opens tab 1.
    /// </summary>
    private UI_PanelStore OpenStore(int index)
    {
        var done = false;
        Managers.Game.GetDailyAd(() => done = true);
        _rig.RunUntil(() => done);
        var panel = Managers.UI.ShowStorePopup(index)!;
        _rig.RunUntilIdle();
        _rig.Host.Step(2);
        return panel;
    }

    /// <summary>
    /// Takes direct children only, in sibling order, and leaves out inactive ones. Index 0 is
    /// therefore the first visible row, and a row counts as gone whether it was hidden or removed.
    /// </summary>
    private static List<GameObject> ShownChildren(UI_PanelStore panel, string content) =>
        panel.Transform.FindDeep(content)!.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf).ToList();

    /// <summary>Waits for a toast of <paramref name="text"/>: a toast shows for a moment only.</summary>
    private void SeeToast(string text) =>
        _rig.RunUntil(() => _rig.Host.World.FindObjectsOfType<ToastController>().Any(t => t.Text?.Value == text));

    /// <summary>
    /// Builds the expected text from the UITable entry, so assertions hold in whichever language is
    /// active. An entry with placeholders needs its arguments here, since string.Format throws when
    /// one is missing.
    /// </summary>
    private static string Text(string key, params object[] args) => string.Format(Managers.Localization.GetString(key, "UITable"), args);

    [Fact]
    public void The_package_page_lists_every_package_but_the_starter_and_drops_the_ad_row_for_good_once_todays_shop_ad_is_taken()
    {
        // The amount is set in both forms of the wallet, the second using the field names of
        // Managers.Auth.User.userwallet, so both sides agree on one ticket before the button is
        // pressed.
        _rig.SetWallet(w => w.AdBlockTicket = 1, w => w.ad_block_ticket = 1);
        var panel = OpenStore(1);

        var rows = ShownChildren(panel, "PackageContent");
        // The ad row has to come first, which is what lets the next line skip one row and treat
        // the rest as packages.
        Assert.Equal(UI_PanelStore.AdRowName, rows[0].Name);
        var packages = rows.Skip(1).Select(r => r.GetComponent<ListStorePackage>()).ToList();
        Assert.Equal(Managers.IAP.PackageProductList.Count(p => p.PurchaseLimitType != Define.PurchaseLimitType.limit), packages.Count);
        // Guards the count above: without at least one product of type limit in the list, leaving
        // that type out would prove nothing.
        Assert.Contains(Managers.IAP.PackageProductList, p => p.PurchaseLimitType == Define.PurchaseLimitType.limit);

        // With a ticket the ad button grants at once; the server mails the reward and today's shop ad is gone.
        _rig.Host.Click(panel.Transform.FindDeep("ShopAdsButton")!.GameObject);
        // The toast is looked for before the longer waits, because RunUntilIdle could run past the
        // moment it is visible.
        SeeToast(Text(UI_PanelStore.AdRewardKey));
        // Comparing with false keeps waiting while the daily ad or its data is null; only an
        // explicit "no shop ad left" ends the wait.
        _rig.RunUntil(() => Managers.Game._dailyAd?.data?.shop == false);
        _rig.RunUntilIdle();
        _rig.Host.Step(2);
        Assert.DoesNotContain(ShownChildren(panel, "PackageContent"), r => r.Name == UI_PanelStore.AdRowName);

        // Draws the page again to show that the ad row does not come back. No row is skipped in
        // the count this time, since only packages are left.
        panel.SetPackage(true);
        _rig.RunUntilIdle();
        Assert.DoesNotContain(ShownChildren(panel, "PackageContent"), r => r.Name == UI_PanelStore.AdRowName);
        Assert.Equal(packages.Count, ShownChildren(panel, "PackageContent").Count);
    }

    /// <summary>
    /// Indexes 0, 1, 2 and 7 all land on the package page, so a number without a page of its own
    /// falls back to tab 0; 3 gives the items and 4 the money page.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(7, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void The_callers_index_shows_its_tabs_page_alone(int index, int tab)
    {
        var panel = OpenStore(index);
        string[] pages = ["PackageContainer", "ItemContainer", "MoneyContainer"];
        Assert.Equal(tab, panel.SelectedTab);
        for (var i = 0; i < pages.Length; i++) Assert.Equal(i == tab, panel.Transform.FindDeep(pages[i])!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_an_item_with_rubies_tells_the_new_capacity_and_shows_the_expansions_next_step_while_rows_are_reused()
    {
        _rig.SetWallet(w => w.Ruby = 1000, w => w.ruby = 1000);
        var panel = OpenStore(3);
        var shown = UI_PanelStore.ItemsToShow(Managers.IAP.ItemProductDict);
        Assert.Equal(shown.Count, panel.ItemRows.Count);
        var rows = panel.ItemRows.ToList();
        // RewardCodeOf drops the step suffix, so this finds the garden expansion whichever step is
        // on offer. The rows run parallel to the shown items, so the item's index also picks its
        // row.
        var garden = shown.First(i => UI_PanelStore.RewardCodeOf(i) == "garden-slot-ticket");
        var row = rows[shown.IndexOf(garden)];
        // Read before the purchase, as the toast and the wallet are both checked against the old
        // capacity plus the voucher: 10 slots and a voucher of 2 would have to give 12.
        var slots = Managers.Auth.User!.userwallet!.storage_slot;
        // The list is scrolled and a frame stepped before the click, so that the click meets the
        // row at its new place.
        panel.GetComponentInChildren<ScrollRect>()!.VerticalNormalizedPosition = 0;
        _rig.Host.Step();

        _rig.Host.Click(row.RightButton!.GameObject);
        SeeToast(Text("정원연장성공", slots + garden.reward_item!.SlotVoucher!.quantity));
        _rig.RunUntilIdle();
        _rig.Host.Step();

        Assert.Equal(slots + garden.reward_item!.SlotVoucher!.quantity, Managers.Auth.User!.userwallet!.storage_slot);
        Assert.Equal(1000 - (int)garden.price, Managers.Auth.User.userwallet.ruby);
        var next = UI_PanelStore.ItemsToShow(Managers.IAP.ItemProductDict);
        Assert.NotEqual(garden.id, next.First(i => UI_PanelStore.RewardCodeOf(i) == "garden-slot-ticket").id);
        // Compares the row objects themselves, cut to the shorter of the two lists. This holds
        // when the bought step has a successor and also when the list has become shorter.
        Assert.Equal(rows.Take(next.Count), panel.ItemRows.Take(rows.Count));
    }

    [Fact]
    public void Rendering_two_items_fewer_destroys_exactly_the_two_last_rows_and_two_more_append_two()
    {
        var panel = OpenStore(3);
        var before = panel.ItemRows.ToList();
        // This is the list held by the product table, not a copy, so adding to it changes what the
        // next SetItems call draws.
        var plain = Managers.IAP.ItemProductDict[Define.SlotType.None];
        plain.Add(new ItemProduct { id = 901, name = "a", can_purchase = true });
        plain.Add(new ItemProduct { id = 902, name = "b", can_purchase = true });
        panel.SetItems(false);
        _rig.Host.Step();
        Assert.Equal(before.Count + 2, panel.ItemRows.Count);
        Assert.Equal(before, panel.ItemRows.Take(before.Count));

        plain.RemoveRange(plain.Count - 2, 2);
        // Removing the passes as well takes the count from two above the start to two below it: 10
        // rows at first would go to 12 and then 8. Passes are listed first, yet the last rows are
        // the ones destroyed, because rows are reused by position and refilled.
        Managers.IAP.ItemProductDict.Remove(Define.SlotType.KitchenFree);
        panel.SetItems(false);
        _rig.Host.Step();
        Assert.Equal(before.Count - 2, panel.ItemRows.Count);
        Assert.Equal(before.Take(before.Count - 2), panel.ItemRows);
        Assert.All(before.Skip(before.Count - 2), r => Assert.True(r.GameObject.IsDestroyed));
        Assert.Equal(before.Count - 2, ShownChildren(panel, "ItemContent").Count);
    }

    /// <summary>
    /// A pass ending tomorrow (1) is extended, one that ended yesterday (-1) is bought anew, and
    /// the number shown is the code's last part, 7 or 30. The nest toast shows the wallet's 4 slots
    /// instead. A null key means that no toast is expected, and a null value means that the text
    /// takes no argument.
    /// </summary>
    [Theory]
    [InlineData("kitchen-unlimited-ticket-7", 1, "주방연장성공", 7)]
    [InlineData("kitchen-unlimited-ticket-7", -1, "주방구매성공", 7)]
    [InlineData("kitchen-unlimited-ticket-30", -1, "주방구매성공", 30)]
    [InlineData("remove-banner-ad-forever-ticket", 0, "광고배너구매성공", null)]
    [InlineData("nest-slot-ticket", 0, "교배둥지연장성공", 4)]
    [InlineData("ad-block-ticket", 0, null, null)]
    public void An_items_toast_follows_its_code_and_a_kitchen_pass_extends_only_while_it_runs(string code, int passDays, string? key, int? value)
    {
        // The clock is passed in, so the comparison with the pass's end does not depend on when
        // the test runs.
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        var wallet = new UserWallet { breeding_nest_slot = 4 };
        var toast = UI_PanelStore.ItemToast(code, now.AddDays(passDays), now, wallet);
        Assert.Equal(key == null ? null : value == null ? Text(key) : Text(key, value), toast);
    }

    /// <summary>
    /// A row fills either the main text or the icon and bottom texts, never both. The monthly fee
    /// uses the main text, for its price while it can be bought and for its active state
    /// afterwards.
    /// </summary>
    public static TheoryData<string, int, int, bool, string?, string?, string?> DetailCases => new()
    {
        // limit type, bought, maximum, can buy: the main text, the icon text and the bottom text
        { "weekly", 1, 3, true, null, "구매하기|3| (1/3)", "₩2.99" },
        { "monthlyfee", 1, 1, false, "적용중", null, null },
        { "monthlyfee", 0, 1, true, "₩9.99", null, null },
        { "daily", 1, 1, false, null, "구매하기|1| (1/1)", "₩0.99" },
    };

    [Theory]
    [MemberData(nameof(DetailCases))]
    public void The_package_detail_shows_its_limit_and_price_and_is_pressed_only_while_it_can_be_bought(string limit, int bought, int max, bool canBuy,
        string? main, string? icon, string? bottom)
    {
        var price = limit switch { "weekly" => 2.99f, "monthlyfee" => 9.99f, _ => 0.99f };
        var product = new PackageProduct
        {
            id = 2, product_id = "package_" + limit, price = price, purchase_limit_type = limit, current_purchase_count = bought, maximum_purchase_count = max, can_purchase = canBuy,
        };
        var clicks = 0;
        var info = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelStorePackageInfo>(UI_PanelStore.DetailTitleKey)!;
        info.SetData(product, () => clicks++);
        _rig.Host.Step();
        var button = info.BuyButton!;

        // Formatted with the current culture, so the decimal separator matches the machine's
        // setting.
        var shownPrice = Text("재화표기", price.ToString(System.Globalization.CultureInfo.CurrentCulture));
        // Turns a case's shorthand into the expected text: "구매하기|3| (1/3)" becomes the entry for
        // 구매하기 formatted with 3, followed by " (1/3)". Any other text except 적용중 only marks that
        // the price is expected, so the digits written in the case are not compared themselves.
        string? Resolve(string? text) => text?.Split('|') is [var key, var arg, var tail] ? Text(key, int.Parse(arg)) + tail
            : text is "적용중" ? Text(text) : text == null ? null : shownPrice;
        Assert.Equal(main != null, button.TextContainer!.ActiveSelf);
        if (main != null) Assert.Equal(Resolve(main), button.MainText!.Text);
        else
        {
            Assert.Equal(Resolve(icon), button.IconText!.Text);
            Assert.Equal(Resolve(bottom), button.BottomText!.Text);
        }
        Assert.Equal(canBuy, button.Button!.Interactable);
        // The click is sent in every case, so a button that is not interactable must also swallow
        // it and leave the count at 0.
        _rig.Host.Click(button.GameObject);
        Assert.Equal(canBuy ? 1 : 0, clicks);
    }

    /// <summary>
    /// 25 hours is 1 day, 1 hour and 0 minutes, which selects the format without seconds. 3599
    /// seconds has no whole day and gives 0, 59 and 59; zero stays in the same format with three
    /// zeros.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "일시간분", 1, 1, 0)]
    [InlineData(59 * 60 + 59, "시간분초", 0, 59, 59)]
    [InlineData(0, "시간분초", 0, 0, 0)]
    public void The_starter_offers_countdown_shows_days_only_while_a_whole_day_is_left(int seconds, string key, int a, int b, int c) =>
        Assert.Equal(Text("남은 시간") + " : " + Text(key, a, b, c), UI_PopupStarterPackage.RemainText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_starter_offer_shows_its_time_left_and_closes_at_once_when_its_package_can_no_longer_be_bought()
    {
        _rig.SetWallet(w => w.IsCompleteTutorial = true, w => w.is_complete_tutorial = true);
        var done = false;
        // Both callbacks end the wait, so a failed request is reported by the assertion on the
        // product below and not by a wait that never finishes.
        Managers.IAP.GetStaterPackage(() => done = true, _ => done = true);
        _rig.RunUntil(() => done);
        Assert.True(Managers.IAP.StarterPackageProduct is { package.can_purchase: true, RemainTime: > 0 });
        var popup = Managers.UI.ShowPopupUI<UI_PopupStarterPackage>()!;
        _rig.Host.Step(3);
        Assert.False(popup.IsDestroyed);
        Assert.StartsWith(Text("남은 시간") + " : ", popup.Transform.FindDeep("RemainTimeText")!.GameObject.GetComponent<TavrinText>()!.Text);
        Assert.EndsWith(" (0/1)", popup.BuyButton!.IconText!.Text);
        popup.ClosePopupUI(false);
        _rig.Host.Step();

        // Edits the shared product that the popup reads, after the first popup has closed, so the
        // second one meets an offer that has run out as it opens.
        Managers.IAP.StarterPackageProduct!.package!.can_purchase = false;
        var closed = Managers.UI.ShowPopupUI<UI_PopupStarterPackage>()!;
        _rig.Host.Step(2);
        Assert.True(closed.IsDestroyed);
    }

    [Fact]
    public void A_draw_whose_clip_stalls_reveals_after_the_longest_wait_so_the_frame_without_a_way_out_never_holds_the_player()
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelStoreEggDraw>(UI_PanelStore.DrawTitleKey)!;
        panel.SetData(new SlimeDraw { slime = new Data.Slime { id = 4343 }, egg_rating = 1 });
        var player = panel.GetComponentInChildren<VideoPlayer>()!;
        _rig.RunUntil(() => player.IsPlaying);
        // Pausing freezes the clip short of its mark, so HasReachedTargetTime can only come from
        // the limit on waiting. The check that PlaybackTime is still below RevealTime proves it.
        player.Pause();
        _rig.RunUntil(() => panel.HasReachedTargetTime);
        Assert.True(player.PlaybackTime < UI_PanelStoreEggDraw.RevealTime);
        _rig.RunUntil(() => panel.IsDestroyed);
        Assert.NotNull(Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupSlimeLevelUp>());
    }

    [Fact]
    public void The_draw_reveals_in_the_first_frame_past_its_mark_once_though_the_clip_loops_and_the_slime_is_presented()
    {
        var slime = new Data.Slime { id = 4242, name = "뽑기" };
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelStoreEggDraw>(UI_PanelStore.DrawTitleKey)!;
        panel.SetData(new SlimeDraw { slime = slime, egg_rating = 1 });
        var revealed = 0;
        panel.Revealed += _ => revealed++;
        var player = panel.GetComponentInChildren<VideoPlayer>()!;
        _rig.RunUntil(() => player.IsPlaying);
        // Looping lets the clip pass its mark more than once, which would raise the count above 1
        // if the reveal were not limited to a single time.
        player.IsLooping = true;
        Assert.False(panel.ThisPopup!.Transform.FindDeep("CloseButton")!.GameObject.ActiveSelf);

        // The panel reads the clip's time as the frame begins, before the clip moves on.
        var (earlier, seen) = (0.0, 0.0);
        while (!panel.HasReachedTargetTime)
        {
            // Ends the loop with a message if the clip runs to its full length without a reveal,
            // instead of stepping forever.
            Assert.True(seen < player.Length, "the clip came round without a reveal");
            (earlier, seen) = (seen, player.PlaybackTime);
            _rig.Host.Step();
        }
        // The last two readings must enclose the mark. With a mark at 5.0, readings of 4.98 and
        // 5.01 pass, while 5.01 and 5.04 would mean the reveal came a frame late.
        Assert.True(earlier < UI_PanelStoreEggDraw.RevealTime && seen >= UI_PanelStoreEggDraw.RevealTime, $"{earlier} then {seen}");
        _rig.RunUntil(() => revealed > 0, 30);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(1, revealed);
        // The list must hold the very object that was drawn, found under its id, not an equal
        // copy.
        Assert.Same(slime, Managers.Game.SlimeList[slime.id]);
        Assert.NotNull(Managers.UI.PopupRoot.GetComponentInChildren<UI_PopupSlimeLevelUp>());
    }
}
