/*
 * Exercises the shop manager's start-up and its product lists, mostly against a stub server with
 * canned replies, and once against a real in-memory server for the product ids. Each test builds a
 * rig, creates the manager on a recording store and context, starts a request, and runs the rig
 * until a callback sets a local variable. The assertions then compare what the callback received
 * with what the manager keeps. The voucher table lives in the static hub, so the rig helper binds
 * it before a manager is made.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Platform.Store;
using Hatchery.Server.Hosting;
using Hatchery.Services.Data;
using Hatchery.Services.Store;

namespace Hatchery.Game.Tests.Services.Store;

public class IAPManagerTests
{
    /// <summary>
    /// The object is left open after the data key: each test appends its payload and the closing
    /// brace, so adding ["a", "b"]} completes a valid reply.
    /// </summary>
    private const string Envelope = """{"message": "ok", "message_code": "S000000000", "server_time": "2025-01-31T09:15:00Z", "data": """;

    /// <summary>A rig whose packet manager the store sends through, with the voucher table bound in the hub.</summary>
    private static PacketRig HubRig(string? baseAddress = null)
    {
        var rig = new PacketRig(baseAddress);
        // Breeding vouchers 1 and 2 are worth 5 and 1 slots, so id order and slot order disagree;
        // the grouping test depends on that.
        Managers.StaticData.BindStaticData("static/SlotExpansionVoucher.json", """
            [
              {"id": 1, "code": "breeding@1", "name_ko": "a", "name_en": "a", "slot_type": 100, "quantity": 5},
              {"id": 2, "code": "breeding@2", "name_ko": "b", "name_en": "b", "slot_type": 100, "quantity": 1},
              {"id": 3, "code": "garden@1", "name_ko": "c", "name_en": "c", "slot_type": 200, "quantity": 3}
            ]
            """);
        return rig;
    }

    private static PurchaseFlowTests.RecordingStoreContext Context(PacketRig rig) =>
        new(rig.Manager, new Hatchery.Engine.Storage.SaveStore(Path.Combine(rig.Host.Application.PersistentDataPath, "prefs.json")));

    /// <summary>
    /// Both purchase calls throw, so a test that only starts the store or lists products fails
    /// loudly if a payment is attempted.
    /// </summary>
    private sealed class NoPurchases : IStoreController
    {
        public IReadOnlyList<string> ProductIds => [];
        public void InitiatePurchase(string productId) => throw new InvalidOperationException();
        public void ConfirmPendingPurchase(StoreReceipt receipt) => throw new InvalidOperationException();
    }

    private sealed class RecordingStore : IPlatformStore
    {
        public List<string> Registered { get; } = new();
        public bool Fails { get; init; }
        public bool IsGooglePlayStore => false;
        public bool IsAppleAppStore => false;

        /// <summary>
        /// Answers the listener before returning, with no delay, and records the ids first so they
        /// are kept even when the start is made to fail.
        /// </summary>
        public void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener)
        {
            Registered.AddRange(consumableProductIds);
            if (Fails) listener.OnInitializeFailed("no store", "test");
            else listener.OnInitialized(new NoPurchases(), null);
        }

        public void Restore(Action<bool, string?> result) => result(true, null);
    }

    [Fact]
    public async Task The_servers_product_ids_are_registered_in_order_and_the_store_reports_ready()
    {
        await using var server = await GameServerHost.StartAsync(new ServerOptions { DbPath = ":memory:", PasswordIterations = 1_000 });
        // The endpoints begin with a slash, as in /v1/shop/inapp/, so the base address is handed
        // over without its trailing one.
        using var rig = HubRig(server.BaseAddress.ToString().TrimEnd('/'));
        var store = new RecordingStore();
        var iap = new IAPManager(store, Context(rig));
        // Null means the callback has not run yet, which lets the wait below end on a false result
        // as well as a true one.
        bool? ready = null;
        iap.Init(ok => ready = ok);
        rig.RunUntil(() => ready != null);
        Assert.True(ready);
        Assert.True(iap.IsInitialized);
        Assert.Equal(Hatchery.Server.Shop.ShopApi.InAppProductIds, store.Registered);
    }

    /// <summary>
    /// The two rows fail at different steps: with 500 the ids never arrive although the store would
    /// start, and with 200 the ids arrive but the store reports a failure. Both must end in the
    /// same callback with false.
    /// </summary>
    [Theory]
    [InlineData(500, false)]
    [InlineData(200, true)]
    public void A_failed_id_request_or_store_leaves_the_store_uninitialised(int status, bool storeFails)
    {
        using var rig = HubRig();
        rig.Stub.Reply("/v1/shop/inapp/", status, Envelope + """["a", "b"]}""");
        var iap = new IAPManager(new RecordingStore { Fails = storeFails }, Context(rig));
        bool? ready = null;
        iap.Init(ok => ready = ok);
        rig.RunUntil(() => ready != null);
        Assert.False(ready);
        Assert.False(iap.IsInitialized);
    }

    [Fact]
    public void Vouchers_group_by_slot_type_fewest_slots_first_and_other_items_keep_their_order()
    {
        using var rig = HubRig();
        rig.Stub.Reply("/v1/shop/item/", 200, Envelope + """
            [
              {"id": 1, "name": "v5", "reward_item": {"reward_type": 400, "slot_voucher": 1}},
              {"id": 2, "name": "pass", "reward_item": {"reward_type": 100, "goods": 1}},
              {"id": 3, "name": "v1", "reward_item": {"reward_type": 400, "slot_voucher": 2}},
              {"id": 4, "name": "garden", "reward_item": {"reward_type": 400, "slot_voucher": 3}},
              {"id": 5, "name": "egg", "reward_item": {"reward_type": 200, "egg_rating": 1}}
            ]}
            """);
        var iap = new IAPManager(new RecordingStore(), Context(rig));
        List<ItemProduct>? items = null;
        iap.GetItemProducts(list => items = list);
        rig.RunUntil(() => items != null);
        // The voucher id leads to the quantity in the bound table: v5 uses voucher 1 with 5 slots,
        // v1 uses voucher 2 with 1 slot, so v1 moves ahead although the reply lists it later.
        Assert.Equal(["v1", "v5"], iap.ItemProductDict[Define.SlotType.BreedingSlot].Select(i => i.name));
        Assert.Equal(["garden"], iap.ItemProductDict[Define.SlotType.Garden].Select(i => i.name));
        // Items without a slot voucher fall under None and stay in reply order, pass before egg.
        Assert.Equal(["pass", "egg"], iap.ItemProductDict[Define.SlotType.None].Select(i => i.name));
    }

    [Fact]
    public void A_failed_item_fetch_reaches_its_failure_callback_and_keeps_the_list()
    {
        using var rig = HubRig();
        rig.Stub.Reply("/v1/shop/item/", 400, """{"message": "no", "message_code": "E000000008", "server_time": "2025-01-31T09:15:00Z"}""");
        var iap = new IAPManager(new RecordingStore(), Context(rig));
        // Holding the reference lets the last assertion show that a failure leaves the very same
        // list object in place, not merely an equal one.
        var before = iap.ItemProductList;
        BasePacket? failure = null;
        iap.GetItemProducts(_ => Assert.Fail("no success"), envelope => failure = envelope);
        rig.RunUntil(() => failure != null);
        Assert.Equal("E000000008", failure!.message_code);
        Assert.Same(before, iap.ItemProductList);
    }

    [Fact]
    public void A_failed_starter_fetch_clears_the_offer_and_says_so()
    {
        using var rig = HubRig();
        rig.Stub.Reply("/v1/shop/package/limit/register/", 200, Envelope + """{"package": {"id": 1, "name": "starter", "can_purchase": true}, "enable_purchase_at": "2025-01-31T09:15:00Z", "ramain_time": 3600}}""");
        var iap = new IAPManager(new RecordingStore(), Context(rig));
        var changes = 0;
        iap.OnChangeStarterPackage += () => changes++;
        var done = false;
        iap.GetStaterPackage(() => done = true);
        rig.RunUntil(() => done);
        Assert.Equal("starter", iap.StarterPackageProduct!.package!.name);

        // From here the same path answers 404, so the second fetch meets a failure while an offer
        // is still held.
        rig.Stub.Reply("/v1/shop/package/limit/register/", 404, """{"message": "none", "message_code": "E000000404", "server_time": "2025-01-31T09:15:00Z"}""");
        var failed = false;
        iap.GetStaterPackage(null, _ => failed = true);
        rig.RunUntil(() => failed);
        Assert.Null(iap.StarterPackageProduct);
        // One change comes from the offer arriving and one from it being cleared, so listeners
        // hear about the failure too.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_product_lists_are_replaced_by_each_fetch()
    {
        using var rig = HubRig();
        rig.Stub.Reply("/v1/shop/package/", 200, Envelope + """[{"id": 1, "name": "p", "product_id": "package_starter", "price": 4.99, "purchase_limit_type": "limit"}]}""");
        rig.Stub.Reply("/v1/shop/goods/", 200, Envelope + """[{"id": 2, "name": "g", "product_id": "", "price": 0, "reward_item": {"reward_type": 100, "goods": 2}, "product_type": 200, "use_goods": 1}]}""");
        var iap = new IAPManager(new RecordingStore(), Context(rig));
        List<PackageProduct>? packages = null;
        List<GoodsProduct>? goods = null;
        iap.GetPackageGoods(list => packages = list);
        iap.GetMoneyGoods(list => goods = list);
        // Both requests are started before the rig runs, so the wait needs both callbacks, in
        // whichever order they come.
        rig.RunUntil(() => packages != null && goods != null);
        // The callback gets the same list instance the manager keeps, so a caller that edits it
        // would edit the manager's list.
        Assert.Same(packages, iap.PackageProductList);
        Assert.Equal(Define.PurchaseLimitType.limit, packages![0].PurchaseLimitType);
        Assert.Equal(Define.PurchaseMoneyType.InGameMoney, iap.GoodsProductList[0].product_type);
        // The recording store says it is neither of the two mobile stores, and the platform type
        // is then 0.
        Assert.Equal(0, iap.PlatformType);
    }
}
