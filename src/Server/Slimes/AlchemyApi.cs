/*
 * Collects slimes under a separate storage place and, once ten lie there, swaps them for one egg
 * in the alchemy nest. Offer moves one slime per request to SlimeStore.Offered, and Offered lists
 * that place. Run compares the ids the client sends with what is stored there, takes the payment
 * and leaves the exchange to EggMaker.Replace. The storage place is the only state the three
 * handlers share, so a started offering lasts between requests.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Management;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>Slimes are offered to the alchemy one by one; ten offered slimes become one egg of a better rating.</summary>
public static class AlchemyApi
{
    public const int SlimesPerRun = 10;

    public static void MapAlchemyApi(this RouteGroupBuilder slime)
    {
        slime.MapGet("/alchemy/", Offered);
        slime.MapPost("/alchemy/", Offer);
        slime.MapPost("/nest/sacrifice/", Run);
    }

    private static Envelope Offered(Caller caller, Database db, GameDay day)
    {
        var today = day.Today();
        return Envelope.Ok(db.Read(s => SlimeStore.List(s, caller.UserId, SlimeStore.Offered).Select(x => SlimeViews.Of(x, today)).ToList()), null);
    }

    /// <summary>Refuses an eleventh slime: the client would drop it from its lists without showing it anywhere.</summary>
    private static async Task<Envelope> Offer(Caller caller, SlimesRequest body, Database db)
    {
        var ids = body.SlimeIds;
        if (ids.Count != 1)
            throw ApiError.BadRequest("offer one slime at a time");
        var user = await db.WriteAsync(s =>
        {
            // The count is taken before the new slime is saved: nine offered let the tenth in, ten
            // refuse the next.
            if (SlimeStore.List(s, caller.UserId, SlimeStore.Offered).Count >= SlimesPerRun)
                throw ApiError.Conflict("ten slimes are offered already");
            var slime = SlimeStore.Get(s, caller.UserId, ids[0]);
            if (slime.IsPinned || slime.IsExploration || slime.IsStored)
                throw ApiError.Conflict("only unpinned slimes at home can be offered");
            // Saving under another place is the whole offer; no field of the slime changes.
            SlimeStore.Save(s, caller.UserId, SlimeStore.Offered, slime);
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }

    private static async Task<Envelope> Run(Caller caller, SlimesWithTicketRequest body, Database db, SlimeBreeder breeder, GameDay day, TimeProvider clock)
    {
        var (ids, useTicket) = (body.SlimeIds, body.UseAdBlockTicket);
        var now = clock.NowMillis();
        var today = day.Today();
        var (nest, user) = await db.WriteAsync(s =>
        {
            var offered = SlimeStore.List(s, caller.UserId, SlimeStore.Offered);
            // Both id lists are sorted, so the client may name the slimes in any order. Naming one
            // twice and leaving another out fails, because the sorted lists then differ.
            if (offered.Count != SlimesPerRun || !offered.Select(x => x.Id).Order().SequenceEqual(ids.Select(i => (long)i).Order()))
                throw ApiError.Conflict("the run takes exactly the ten offered slimes");
            var alchemy = NestStore.OfType(s, caller.UserId, Nest.Alchemy);
            if (NestStore.EggIn(s, caller.UserId, alchemy.Id) != null)
                throw ApiError.Conflict("the alchemy nest holds an egg");
            var wallet = WalletStore.Load(s, caller.UserId);
            // The test leaves room for the new egg: with 10 slots, 9 slimes and eggs together pass
            // and the egg takes the tenth.
            if (SlimeStore.HomeCount(s, caller.UserId) + NestStore.AllEggs(s, caller.UserId).Count >= wallet.BreedingSlot)
                throw ApiError.Rule(MessageCodes.HomeFull, "the yard is full");
            Spending.AdOrTicket(wallet, useTicket);
            WalletStore.Save(s, caller.UserId, wallet);
            // Replace deletes the ten slimes, so it runs only after the checks and the payment
            // have gone through.
            EggMaker.Replace(s, caller.UserId, offered, alchemy, breeder.EggRatingFrom(offered, 1), breeder, now);
            return (SlimeViews.Of(s, caller.UserId, alchemy, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(nest, user);
    }
}
