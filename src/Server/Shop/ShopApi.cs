/*
 * Maps the shop routes and runs each request inside one database session. The list routes load the
 * player's wallet and purchase history once and let ShopViews judge each product against them. A
 * purchase goes through PurchaseService: validation runs its check in a read session, and the
 * report delivers in a write session and answers with the player's account data. The starter offer
 * and the ad reward also write, because they store when the offer opened and that the day's ad was
 * used.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Management;
using Hatchery.Server.Postbox;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>The store catalogue, purchase checks and reports, the starter offer and the daily shop ad.</summary>
public static class ShopApi
{
    public const int ShopAdRubies = 10;

    /// <summary>Product ids of the desktop's stand-in store; consumable, like every product of the game.</summary>
    public static readonly string[] InAppProductIds =
    [
        "ruby_100", "ruby_550", "ruby_1200", "package_starter", "package_weekly", "package_monthly", "package_daily",
        "package_weekend", "package_growth", "package_ruby",
    ];

    public static void MapShopApi(this IEndpointRouteBuilder app)
    {
        var shop = app.MapGroup("/v1/shop");
        shop.MapGet("/inapp/", (ShopCatalogue catalogue) => Envelope.Ok(catalogue.InAppIds, null)).Public(PublicRoute.StoreProducts);
        shop.MapGet("/package/", Packages);
        // Goods need no player or database session: the purchase rules put no limit on this kind.
        shop.MapGet("/goods/", (HttpRequest request, ShopCatalogue catalogue, ShopViews views) =>
            Envelope.Ok(catalogue.Goods.Select(p => views.Goods(p, MessageLanguages.Of(request))).ToList(), null));
        shop.MapGet("/item/", Items);
        shop.MapGet("/package/limit/register/", Starter);
        // Each pass has its own kind variable, so the handlers mapped in it keep that kind. The
        // routes become, for example, /v1/shop/package/3/validation/ for the check and
        // /v1/shop/package/3/ for the report.
        foreach (var kind in new[] { Product.PackageKind, Product.GoodsKind, Product.ItemKind })
        {
            shop.MapPost($"/{kind}/{{id:int}}/validation/", (int id, Caller caller, Database db, PurchaseService purchases) =>
                Validate(kind, id, caller, db, purchases));
            shop.MapPost($"/{kind}/{{id:int}}/", (int id, Caller caller, PurchaseReportRequest body, Database db, PurchaseService purchases, TimeProvider clock) =>
                Report(kind, id, caller, body, db, purchases, clock));
        }
        shop.MapPost("/reward-mail/ad/", AdReward);
        shop.MapEggDrawApi();
    }

    /// <summary>The packages on sale now: a weekend package is listed on Saturdays and Sundays only.</summary>
    private static Envelope Packages(HttpRequest request, Caller caller, Database db, ShopCatalogue catalogue, ShopViews views, PurchaseRules rules) =>
        Envelope.Ok(db.Read(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            var history = PurchaseHistory.Load(s, caller.UserId);
            // Only the sale window filters the list. A package whose limit is used up stays
            // listed, with CanPurchase false.
            return catalogue.Packages.Where(rules.IsOnSale).Select(p => views.Package(history, p, wallet, MessageLanguages.Of(request))).ToList();
        }), null);

    private static Envelope Items(HttpRequest request, Caller caller, Database db, ShopCatalogue catalogue, ShopViews views) =>
        Envelope.Ok(db.Read(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            var history = PurchaseHistory.Load(s, caller.UserId);
            // Nothing is filtered here: a voucher whose lower steps aren't bought yet is still
            // listed, with CanPurchase false.
            return catalogue.Items.Select(p => views.Item(history, p, wallet, MessageLanguages.Of(request))).ToList();
        }), null);

    /// <summary>
    /// Opens at the first look after the tutorial and stays three days, until bought. "No offer" is a refusal:
    /// the client opens the offer popup on any success.
    /// </summary>
    private static async Task<Envelope> Starter(HttpRequest request, Caller caller, Database db, ShopCatalogue catalogue, ShopViews views, PurchaseRules rules, TimeProvider clock)
    {
        // One moment serves both as the opening time and for the countdown, so a newly opened
        // offer starts with its full term.
        var now = clock.NowMillis();
        var offer = await db.WriteAsync(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            var history = PurchaseHistory.Load(s, caller.UserId);
            // The starter package has a limit of 1 over all time, so one purchase ends the offer
            // for good. A store payment not yet reported counts too, which hides the offer while
            // that purchase is under way.
            if (!wallet.IsCompleteTutorial || !rules.CanPurchase(history, catalogue.Starter, wallet))
                throw ApiError.NotFound("no starter offer");
            var opened = UserState.Load<StarterOffer>(s, caller.UserId, StarterOffer.Kind);
            // The opening moment is stored only when there is none yet. Later looks read it back,
            // so asking again doesn't restart the countdown. This is why a GET route needs a write
            // session.
            if (opened == null)
            {
                opened = new StarterOffer { OpenedAt = now };
                UserState.Save(s, caller.UserId, StarterOffer.Kind, opened);
            }
            if (Countdown.Remaining(opened.OpenedAt, StarterOffer.Seconds, now) == 0)
                throw ApiError.NotFound("the starter offer has ended");
            return new StarterPackageData(views.Package(history, catalogue.Starter, wallet, MessageLanguages.Of(request)), TimeText.OfMillis(opened.OpenedAt), StarterOffer.Seconds);
        });
        return Envelope.Ok(offer, null);
    }

    /// <summary>A pure read: the check changes nothing until the purchase is reported.</summary>
    private static Envelope Validate(string kind, int id, Caller caller, Database db, PurchaseService purchases)
    {
        // Find throws not found for an unknown id before a database session is opened.
        var product = purchases.Find(kind, id);
        db.Read(s =>
        {
            // For game currency, Check tries the payment on a copy of the wallet, so a player who
            // can't pay is refused here and nothing is spent.
            purchases.Check(s, caller.UserId, product, RefusalCode(kind));
            return true;
        });
        return Envelope.Ok();
    }

    /// <summary>
    /// The client gets its account data whether or not this report delivered anything. Repeating a
    /// store transaction therefore succeeds without a second credit, and a client that lost the
    /// first answer can report again. Game-currency purchases are recorded under a new id each
    /// time, so each report of one is a purchase of its own.
    /// </summary>
    private static async Task<Envelope> Report(string kind, int id, Caller caller, PurchaseReportRequest body, Database db, PurchaseService purchases, TimeProvider clock)
    {
        var product = purchases.Find(kind, id);
        var transactionId = body.TransactionId;
        var user = await db.WriteAsync(s =>
        {
            // Delivery saves the wallet, so the account data must be loaded after it to show the
            // new balance.
            purchases.Deliver(s, caller.UserId, product, transactionId, RefusalCode(kind), clock.NowMillis());
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }

    private static string RefusalCode(string kind) => PurchaseService.RefusalCode(kind);

    /// <summary>Once a day, delivered as a reward mail.</summary>
    private static async Task<Envelope> AdReward(Caller caller, TicketRequest body, Database db, Mailbox mailbox, RewardGranter rewards, GameDay day, TimeProvider clock)
    {
        var useTicket = body.UseAdBlockTicket;
        // The day is fixed once, so the check and the record below use the same day even if it
        // changes while the write waits.
        var today = day.Today();
        var user = await db.WriteAsync(s =>
        {
            // The check and the record share one write session. Checking after adding would refuse
            // even the day's first request, as its own use would be counted.
            if (DailyUses.Count(s, caller.UserId, ManagementApi.ShopAdKind, today) > 0)
                throw ApiError.Conflict("today's shop ad reward was received already");
            DailyUses.Add(s, caller.UserId, ManagementApi.ShopAdKind, today);
            var wallet = WalletStore.Load(s, caller.UserId);
            Spending.AdOrTicket(wallet, useTicket);
            WalletStore.Save(s, caller.UserId, wallet);
            // The rubies travel in the mail and aren't added to the wallet saved above; that save
            // only covers what AdOrTicket changed.
            mailbox.Send(s, caller.UserId, Mail.General, "상점 광고 보상", [rewards.Goods(RewardTypes.Ruby, ShopAdRubies)], clock.NowMillis());
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }
}
