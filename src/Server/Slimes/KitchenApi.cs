/*
 * Cooks three adult slimes into an egg in the kitchen nest and counts the cookings of the day.
 * Status reports that count, and Cook uses it both to refuse and to choose the payment. The order
 * in Cook matters: the rules are checked first, then the wallet is charged, and only then does
 * EggMaker.Replace delete the slimes.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Management;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>The kitchen turns three adults into an egg: once a day free, three more times for shillings, unlimited with a pass.</summary>
public static class KitchenApi
{
    public const string UseKind = "kitchen";
    /// <summary>
    /// Inside this class the bare name means this constant, so the counter class has to be written
    /// Management.DailyUses.
    /// </summary>
    public const int DailyUses = 4;
    public const int SlimesPerCooking = 3;

    public static void MapKitchenApi(this RouteGroupBuilder slime)
    {
        slime.MapGet("/kitchen/", Status);
        slime.MapPost("/nest/cooking/", Cook);
    }

    private static Envelope Status(Caller caller, Database db, GameDay day) =>
        Envelope.Ok(new KitchenStatusData(db.Read(s => Management.DailyUses.Count(s, caller.UserId, UseKind, day.Today()))), null);

    private static async Task<Envelope> Cook(Caller caller, SlimesWithTicketRequest body, Database db, SlimeBreeder breeder, GrowthStages stages,
        GameDay day, TimeProvider clock)
    {
        var (ids, useTicket) = (body.SlimeIds, body.UseAdBlockTicket);
        var now = clock.NowMillis();
        var today = day.Today();
        var (nest, user) = await db.WriteAsync(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            var uses = Management.DailyUses.Count(s, caller.UserId, UseKind, today);
            // The pass holds while its stored time is later than now; at that very millisecond it
            // is over.
            var pass = wallet.UseKitchenUnlimitedAt > now;
            if (!pass && uses >= DailyUses)
                throw ApiError.Rule(MessageCodes.KitchenRefused, "the kitchen is closed for today");
            if (ids.Count != SlimesPerCooking)
                throw ApiError.Rule(MessageCodes.KitchenRefused, "cooking takes three slimes");
            var slimes = SlimeStore.GetMany(s, caller.UserId, ids);
            // No yard check follows, because three slimes at home make way for a single egg.
            if (slimes.Any(x => !stages.IsAdult(x.GrowthStage) || x.IsPinned || x.IsStored || x.IsExploration))
                throw ApiError.Rule(MessageCodes.KitchenRefused, "only unpinned adults at home can cook");
            var kitchen = NestStore.OfType(s, caller.UserId, Nest.Kitchen);
            if (NestStore.EggIn(s, caller.UserId, kitchen.Id) != null)
                throw ApiError.Conflict("the kitchen nest holds an egg");
            // Without a pass, use 0 goes by ad or ticket, uses 1 to 3 cost shillings, and a count
            // of 4 was refused above. With a pass the ad or ticket path applies at every count.
            if (pass || uses == 0)
                Spending.AdOrTicket(wallet, useTicket);
            else
                Spending.Shillings(wallet, Costs.PaidCookingShillings);
            WalletStore.Save(s, caller.UserId, wallet);
            EggMaker.Replace(s, caller.UserId, slimes, kitchen, breeder.EggRatingFrom(slimes, 0), breeder, now);
            // Cookings under a pass are counted too, so they use up the day's number if the pass
            // ends before the day does.
            Management.DailyUses.Add(s, caller.UserId, UseKind, today);
            return (SlimeViews.Of(s, caller.UserId, kitchen, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(nest, user);
    }
}
