/*
 * Serves the season offer and the draw that turns a payment into a new slime. Draw checks the
 * type, then does the rest inside one database write: room in the yard, payment, choice of slime,
 * storing, and the records in collection book and quest progress. The two kinds of draw differ
 * only in how they charge and choose; they share the steps before and after. The reply pairs the
 * slime with account data loaded after those changes.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Items;
using Hatchery.Server.Management;
using Hatchery.Server.Quests;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>
/// The egg draws: normal and premium at the prices and egg-rating weights of the table EggDrawRate, the season draw
/// for jewels or rubies while a season runs; the slime hatches at once.
/// </summary>
public static class EggDrawApi
{
    public const int Normal = 100;
    public const int Premium = 200;
    public const int Season = 300;

    public static void MapEggDrawApi(this RouteGroupBuilder shop)
    {
        // No season running: a success without an offer, so the client hides the season tab.
        shop.MapGet("/eggpicking/season/", (SeasonDraw season) => Envelope.Ok(season.Current(), null));
        shop.MapPost("/eggpicking/", Draw);
    }

    private static async Task<Envelope> Draw(Caller caller, EggDrawRequest body, Database db, SlimeBreeder breeder, GrowthStages stages,
        CollectionBook book, SeasonDraw season, StaticTables tables, GameRandom random, GameDay day, TimeProvider clock)
    {
        var type = body.PickingType;
        if (type is not (Normal or Premium or Season))
            throw ApiError.BadRequest("picking_type is 100, 200 or 300");
        var now = clock.NowMillis();
        var today = day.Today();
        var (draw, user) = await db.WriteAsync(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            // Eggs in nests count against the slots as well: with 10 slots, 7 slimes at home and 3
            // eggs refuse the draw. This comes before payment, so a full yard is never charged.
            if (SlimeStore.HomeCount(s, caller.UserId) + NestStore.AllEggs(s, caller.UserId).Count >= wallet.BreedingSlot)
                throw ApiError.Rule(MessageCodes.HomeFull, "the yard is full");
            Slime slime;
            if (type == Season)
            {
                var offer = season.Current() ?? throw ApiError.Conflict("no season draw is running");
                season.Pay(wallet, offer);
                var collection = tables.Collection.First(c => c.Id == offer.Collection);
                // Each entry of the collection's card list is equally likely; no weights apply
                // here, unlike in the other draws.
                var cardId = random.Pick(collection.Cards);
                slime = breeder.OfCard(tables.CollectionCard.First(c => c.Id == cardId), now);
                wallet.IsCompleteSpecialEggPicking = true;
            }
            else
            {
                var draw = tables.DrawOf(type) ?? throw ApiError.BadRequest("no such draw");
                Spending.Rubies(wallet, draw.Price);
                // The weights need not sum to 100: with 3 and 1, a roll of 0 to 2 takes the first
                // rating and 3 takes the second.
                slime = breeder.OfEggRating(random.Weighted(draw.Rates, r => r.Weight).EggRating, now);
            }
            // Payment and the season flag have changed only the loaded wallet so far; without this
            // save they would be lost.
            WalletStore.Save(s, caller.UserId, wallet);
            // Sets stage and happiness schedule together, and must run before the slime is added
            // so that the stored row has both.
            stages.Enter(slime, stages.Child1Id);
            slime.HatchingAt = now;
            SlimeStore.Add(s, caller.UserId, SlimeStore.Owned, slime);
            book.Record(s, caller.UserId, slime);
            QuestProgress.Count(s, caller.UserId, QuestProgress.Draw, today);
            return (new SlimeDrawData(SlimeViews.Of(slime, today), slime.EggRating), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(draw, user);
    }
}
