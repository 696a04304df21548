/*
 * Buys in the store by clicks and checks that the client's view and the server's records agree for
 * packages paid through the store's sheet and for goods paid with rubies. A package purchase runs
 * through OpenStore, OpenDetail and Pay, whose answer picks the button pressed on the sheet.
 * Purchases and HomeRoad then read from the server's database what was recorded and credited,
 * while SeesToast reads what the player was told. The helpers wait for covers, popups and requests
 * themselves, so the tests can call them one after another.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.UI.Widgets;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.Objects;
using Hatchery.Platform.Store;
using Hatchery.Services.Data;
using Hatchery.Services.Store;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.EndToEnd.Tests.Store;

/// <summary>Buying in the store by clicking, with the desktop store's sheet, against the real local server.</summary>
[Collection(RoadCollection.Name)]
public sealed class StoreRoadTests : IDisposable
{
    private const string Store = HomeRoad.PopupRoot + "UI_TitlePopup/PanelArea/UI_PanelStore/";
    private const string Detail = HomeRoad.PopupRoot + "UI_SmallPopup/PanelArea/UI_PanelStorePackageInfo/";
    private const string Sheet = "@UI_Global_Root/StoreSheet/Sheet/Choices/";
    private const string Weekly = "package_weekly";
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one begins with its own
    /// server, data directory and player.
    /// </summary>
    private readonly HomeRoad _home = new();

    public void Dispose() => _home.Dispose();

    private UI_PanelStore OpenStore()
    {
        // The home's first tap waits for the loading screen to fade out.
        _home.Settle();
        // The pattern also accepts a missing object, so the wait ends whether the loading screen
        // is hidden or destroyed.
        _home.Rig.RunUntil(() => _home.Host.World.Find("@UI_Global_Root/UI_LoadingMain") is not { ActiveInHierarchy: true }, "the loading screen to go");
        var panel = _home.Open<UI_PanelStore>("Shop");
        _home.Settle();
        _home.Host.Step(2);
        return panel;
    }

    /// <summary>The purchases the server recorded for the package the store lists as <paramref name="productId"/>.</summary>
    private int Purchases(string productId)
    {
        // The server files a package under its id, not under the product_id the store uses, so the
        // id is looked up in the client's list. First throws if the package is not listed.
        var key = "package:" + Managers.IAP.PackageProductList.First(p => p.product_id == productId).id;
        return (int)_home.Server((s, user) =>
            s.Scalar<long>("SELECT COUNT(*) FROM purchases WHERE user_id = $user AND product = $product", ("$user", user), ("$product", key)));
    }

    /// <summary>A purchase's cover fades out before the next tap reaches the page.</summary>
    private void WaitForCover() =>
        _home.Rig.RunUntil(() => _home.Host.World.FindObjectsOfType<Core.UI.Loading.UI_Loading>().Count == 0, "the cover to go");

    /// <summary>
    /// Opens a package's detail from its row. The rows are found by position, so the list built
    /// here must have the same members in the same order as the page.
    /// </summary>
    private void OpenDetail(UI_PanelStore panel, string productId)
    {
        WaitForCover();
        // Packages of the limit type are left out because they would shift the index against the
        // rows. An unlisted product gives -1, and the row lookup then throws.
        var listed = Managers.IAP.PackageProductList.Where(p => p.PurchaseLimitType != Define.PurchaseLimitType.limit).ToList();
        var rows = panel.GetComponentsInChildren<ListStorePackage>();
        _home.Host.Click(rows[listed.FindIndex(p => p.product_id == productId)].GameObject);
        _home.Rig.RunUntil(() => _home.Shows(Detail + "Button1"), "the package detail");
        _home.Host.Step(2);
    }

    /// <summary>Presses the buy button and answers the store's sheet.</summary>
    private void Pay(string answer)
    {
        // A cover left by an earlier payment would still take the tap, so it has to be gone before
        // the buy button is pressed.
        WaitForCover();
        _home.Rig.Click(Detail + "Button1");
        _home.Rig.RunUntil(() => _home.Shows(Sheet + answer), "the store's sheet");
        _home.Host.Step();
        _home.Rig.Click(Sheet + answer);
        // The answer may start requests to the server, and callers read its state right after this
        // returns.
        _home.Settle();
        _home.Host.Step(2);
    }

    /// <summary>
    /// Compares the toast with the localized text of the key, so the check follows the game's
    /// current language.
    /// </summary>
    private bool SeesToast(string key) => _home.Host.World.FindObjectsOfType<Core.UI.Toast.ToastController>()
        .Any(t => t.Text?.Value == Managers.Localization.GetString(key, "UITable"));

    [Fact]
    public void The_store_dot_clears_on_a_look_a_cancelled_and_a_declined_payment_credit_nothing_and_a_paid_package_is_credited_by_mail_once_and_sold_out()
    {
        var home = _home;
        // A new player has never seen the store's packages.
        home.Rig.RunUntil(() => home.ShowsDot("StoreRedDot"), "the store's red dot");
        var panel = OpenStore();
        home.Rig.RunUntil(() => !home.ShowsDot("StoreRedDot"), "the store's red dot to clear");
        // Mails are counted before the first payment, so the checks below hold whatever mail a new
        // player already has.
        var mails = home.WaitingMails();
        OpenDetail(panel, Weekly);

        Pay("CancelButton");
        // The detail stays open after a refused payment, which is why the next Pay needs no new
        // OpenDetail.
        Assert.True(home.Shows(Detail + "Button1"));
        Assert.Equal(0, Purchases(Weekly));

        Pay("DeclineButton");
        home.Rig.RunUntil(() => SeesToast(IAPManager.DeclinedKey), "the declined payment's word");
        Assert.True(home.Shows(Detail + "Button1"));
        Assert.Equal(0, Purchases(Weekly));
        Assert.Equal(mails, home.WaitingMails());

        Pay("ApproveButton");
        home.Rig.RunUntil(() => SeesToast(UI_PanelStore.BoughtKey), "the purchase's word");
        home.Rig.RunUntil(() => !home.Shows(Detail + "Button1"), "the detail to close");
        Assert.Equal(1, Purchases(Weekly));
        // The package arrives as exactly one mail, and the two refused payments added none.
        Assert.Equal(mails + 1, home.WaitingMails());
        home.Settle();
        var weekly = Managers.IAP.PackageProductList.First(p => p.product_id == Weekly);
        Assert.False(weekly.can_purchase);
        // A finished purchase must not stay open, or it would be processed again at a later start.
        Assert.Empty(((LocalStore)Managers.IAP.Controller!).Open);

        // A sold out package keeps its row and its detail still opens, but the buy button is
        // disabled.
        OpenDetail(panel, Weekly);
        Assert.False(home.Host.FindByPath(Detail + "Button1")!.GetComponent<Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void A_payment_left_open_when_the_game_closed_is_credited_once_at_the_next_start()
    {
        var home = _home;
        var panel = OpenStore();
        var mails = home.WaitingMails();
        OpenDetail(panel, Weekly);

        // Paid, but the approval comes after the game has closed: nothing is credited yet.
        Pay("ApproveLaterButton");
        home.Rig.RunUntil(() => SeesToast(IAPManager.AwaitingApprovalKey), "the waiting payment's word");
        Assert.Equal(0, Purchases(Weekly));
        // Restart keeps the data directory but replaces the game and server, so the panel opened
        // before must not be used after it.
        home.Restart();
        home.Settle();
        // The credit is polled for, because it is made by the starting game and not by a click.
        home.Rig.RunUntil(() => Purchases(Weekly) == 1, "the open purchase's credit");
        home.Settle();
        Assert.Equal(mails + 1, home.WaitingMails());
        Assert.Empty(((LocalStore)Managers.IAP.Controller!).Open);

        // A second start shows that the credit is not repeated: the purchase and mail counts stay
        // as they were.
        home.Restart();
        home.Settle();
        Assert.Equal(1, Purchases(Weekly));
        Assert.Equal(mails + 1, home.WaitingMails());
    }

    [Fact]
    public void Goods_bought_with_rubies_are_paid_and_granted_by_the_server_and_a_shortage_is_refused_with_its_word()
    {
        var home = _home;
        // 60 rubies pay for one purchase of 50 and leave 10, too few for the second.
        home.SetWallet(w => w.Ruby = 60);
        var panel = OpenStore();
        home.Rig.Click(Store + "TabContainer/Tab_Money");
        home.Host.Step(2);
        // Matches the whole label and searches the panel anew on each call.
        ItemStoreMoney Cell(string name) => panel.GetComponentsInChildren<ItemStoreMoney>().First(c => c.amoutText?.Text == name);
        var before = home.Wallet();

        home.Host.Click(Cell("실링 5000").buyButton!.GameObject);
        home.Rig.RunUntil(() => SeesToast(ListMoneyItem.BoughtKey), "the purchase's word");
        home.Settle();
        Assert.Equal(before.Ruby - 50, home.Wallet().Ruby);
        Assert.Equal(before.Shilling + 5000, home.Wallet().Shilling);
        // The client's copy of the wallet must have followed the server's.
        Assert.Equal(home.Wallet().Shilling, Managers.Auth.User!.userwallet!.shilling);

        home.Host.Click(Cell("실링 5000").buyButton!.GameObject);
        // The Korean sentence is itself the key of the text. It differs from the first purchase's
        // word, so a toast still showing from that one cannot satisfy the wait.
        home.Rig.RunUntil(() => SeesToast("루비가 부족합니다."), "the shortage's word");
        home.Settle();
        Assert.Equal(before.Ruby - 50, home.Wallet().Ruby);
        Assert.Equal(before.Shilling + 5000, home.Wallet().Shilling);
    }
}
