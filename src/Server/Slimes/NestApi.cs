/*
 * Drives the cycle of a mating nest and the hatching of eggs from all nest types. LayEgg needs the
 * nest's mating time to be over; it breeds two adults at home and stores the child and its egg.
 * ShortenEgg cuts the egg's hatching time, and Hatch turns the child into an owned slime and
 * removes the egg. Only Hatch restarts the mating time, so the wait for the next egg runs from the
 * hatching and not from the laying.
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
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>Mating nests lay eggs; eggs hatch when due or early for shillings, and ads shorten them.</summary>
public static class NestApi
{
    public const int MatingSeconds = 3600;
    /// <summary>
    /// Used in place of the rating's hatching time for the first egg laid in any of the player's
    /// nests.
    /// </summary>
    public const int FirstEggSeconds = 30;

    public static void MapNestApi(this RouteGroupBuilder slime)
    {
        slime.MapPost("/nest/auto/", LayEgg);
        slime.MapPost("/egg/hatching/", Hatch);
        slime.MapPost("/egg/hatching/shorten/", ShortenEgg);
    }

    /// <summary>Sent without the client's duplicate guard: a nest that already holds an egg answers with that egg.</summary>
    private static async Task<Envelope> LayEgg(Caller caller, NestRequest body, Database db, SlimeBreeder breeder, GrowthStages stages,
        GameRandom random, GameDay day, TimeProvider clock)
    {
        var nestId = body.NestId;
        var now = clock.NowMillis();
        var today = day.Today();
        var (nest, user) = await db.WriteAsync(s =>
        {
            var nest = NestStore.Owned(s, caller.UserId, nestId);
            if (nest.NestType != Nest.Mating)
                throw ApiError.Conflict("only a mating nest lays eggs");
            // A repeated request skips Lay and gets the same nest back, so it neither lays twice
            // nor fails because the yard has filled up.
            if (NestStore.EggIn(s, caller.UserId, nest.Id) == null)
                Lay(s, caller.UserId, nest, breeder, stages, random, now);
            return (SlimeViews.Of(s, caller.UserId, nest, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(nest, user);
    }

    private static void Lay(DbSession s, long userId, Nest nest, SlimeBreeder breeder, GrowthStages stages, GameRandom random, long now)
    {
        // A nest without a MatingTime counts as zero seconds and can lay at once.
        if (!Countdown.IsDue(nest.LastestHatchingAt, nest.MatingTime ?? 0, now))
            throw ApiError.Conflict("the mating is not over yet");
        var adults = SlimeStore.List(s, userId, SlimeStore.Owned)
            .Where(x => stages.IsAdult(x.GrowthStage) && !x.IsStored && !x.IsExploration).ToList();
        if (adults.Count < 2)
            throw ApiError.Conflict("mating needs two adult slimes at home");
        var wallet = WalletStore.Load(s, userId);
        // The new egg needs a free slot of its own: 9 of 10 taken passes, 10 of 10 is refused.
        if (SlimeStore.HomeCount(s, userId) + NestStore.AllEggs(s, userId).Count >= wallet.BreedingSlot)
            throw ApiError.Rule(MessageCodes.HomeFull, "the yard is full");
        var mother = random.Pick(adults);
        // The mother is left out of the second draw, so a slime is not paired with itself. The
        // check for two adults above keeps this list from being empty.
        var father = random.Pick(adults.Where(a => a.Id != mother.Id).ToList());
        // The child is stored before the egg because the egg refers to it by id. It stays under
        // InEgg until Hatch moves it.
        var child = SlimeStore.Add(s, userId, SlimeStore.InEgg, breeder.Breed(mother, father, now));
        // This has to be read before HasLaidOnce is set and saved below, or no egg would count as
        // the first.
        var firstEgg = !NestStore.All(s, userId).Any(n => n.HasLaidOnce);
        NestStore.AddEgg(s, userId, new Egg
        {
            NestId = nest.Id,
            SlimeId = child.Id,
            EggRating = child.EggRating,
            CreatedAt = now,
            HatchingTime = firstEgg ? FirstEggSeconds : SlimeBreeder.HatchingSeconds(child.EggRating),
        });
        nest.HasLaidOnce = true;
        NestStore.Save(s, userId, nest);
    }

    /// <summary>Free when due; otherwise 10 shillings per started minute of the server's remaining time.</summary>
    private static async Task<Envelope> Hatch(Caller caller, HatchRequest body, Database db, GrowthStages stages, CollectionBook book,
        GameDay day, TimeProvider clock)
    {
        var (eggId, clientRemaining) = (body.EggId, body.RemainTime);
        var now = clock.NowMillis();
        var today = day.Today();
        var (reply, user) = await db.WriteAsync(s =>
        {
            var egg = NestStore.OwnedEgg(s, caller.UserId, eggId);
            var remaining = Countdown.Remaining(egg.CreatedAt, egg.HatchingTime, now);
            // The price comes from the server's remaining time, with the client's figure passed
            // along; null means no charge.
            if (Spending.PriceOfSkip(remaining, clientRemaining, Costs.Shillings) is { } price)
            {
                var wallet = WalletStore.Load(s, caller.UserId);
                Spending.Shillings(wallet, price);
                WalletStore.Save(s, caller.UserId, wallet);
            }
            // The child was stored together with its egg, so it is expected to exist. No yard
            // check is needed: the egg already counted towards the slots, and the slime takes over
            // its place.
            var slime = SlimeStore.Find(s, caller.UserId, egg.SlimeId)!;
            stages.Enter(slime, stages.Child1Id);
            slime.HatchingAt = now;
            // With no care on record, the first care after hatching has no cool-down to pay for.
            slime.LastestCareAt = null;
            slime.Happiness = HappinessRule.Max;
            slime.HappinessUpdatedAt = now;
            // Saving under Owned is what takes the slime out of the egg.
            SlimeStore.Save(s, caller.UserId, SlimeStore.Owned, slime);
            book.Record(s, caller.UserId, slime);
            // The egg is deleted before the nest's view is built for the reply, so that the view
            // is made from the nest as it is after hatching.
            NestStore.DeleteEgg(s, caller.UserId, egg.Id);
            var nest = NestStore.Owned(s, caller.UserId, egg.NestId);
            // Alchemy and kitchen nests have no mating to wait for. A mating nest can lay again
            // 3600 seconds from now.
            if (nest.NestType == Nest.Mating)
            {
                nest.LastestHatchingAt = now;
                nest.MatingTime = MatingSeconds;
                NestStore.Save(s, caller.UserId, nest);
            }
            QuestProgress.Count(s, caller.UserId, QuestProgress.Hatch, today);
            return (new SlimeHatchingData(SlimeViews.Of(slime, today), SlimeViews.Of(s, caller.UserId, nest, today)),
                AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    /// <summary>15 minutes off, three times a day per egg, 180 seconds apart unless a ticket replaces the ad.</summary>
    private static async Task<Envelope> ShortenEgg(Caller caller, EggShortenRequest body, Database db, GameDay day, TimeProvider clock)
    {
        var (eggId, useTicket) = (body.EggId, body.UseAdBlockTicket);
        var now = clock.NowMillis();
        var today = day.Today();
        var (egg, user) = await db.WriteAsync(s =>
        {
            var egg = NestStore.OwnedEgg(s, caller.UserId, eggId);
            if (egg.Shorten.Refusal(SlimeViews.EggShortensPerDay, today, useTicket, now) is { } refusal)
                throw ApiError.Conflict(refusal);
            var wallet = WalletStore.Load(s, caller.UserId);
            Spending.AdOrTicket(wallet, useTicket);
            WalletStore.Save(s, caller.UserId, wallet);
            // CreatedAt stays and the length shrinks, though not below the time already run. An
            // egg of 3600 seconds goes to 2700 after 600 seconds, leaving 2100; after 3000 seconds
            // it goes to 3000 and is due at once.
            egg.HatchingTime = (int)Math.Max(Countdown.Elapsed(egg.CreatedAt, now), egg.HatchingTime - ShortenAllowance.Seconds);
            egg.Shorten.Use(today, now);
            // The allowance is part of the egg, so this one save keeps both the new length and the
            // use.
            NestStore.SaveEgg(s, caller.UserId, egg);
            return (SlimeViews.Of(s, caller.UserId, egg, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(egg, user);
    }
}
