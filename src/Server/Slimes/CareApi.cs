/*
 * Runs the care timer of a slime, which is kept as a start (LastestCareAt) and a length in seconds
 * (CareTime). Care charges for time still left on the old timer, raises happiness, lets the slime
 * grow and starts a new timer. Shorten leaves the start alone and cuts the length, so a later Care
 * finds less time to charge for, or none. Both load the slime and the wallet, change them in
 * memory and save them inside one write callback.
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
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>Caring raises happiness and growth; the cool-down can be paid for or shortened by ads.</summary>
public static class CareApi
{
    public const int CareSeconds = 1800;

    public static void MapCareApi(this RouteGroupBuilder slime)
    {
        slime.MapPost("/care/", Care);
        slime.MapPost("/care/shorten/", Shorten);
    }

    private static async Task<Envelope> Care(Caller caller, CareRequest body, Database db, StaticTables tables, SlimeGrowth growth,
        GameDay day, TimeProvider clock)
    {
        var (slimeId, careId, clientRemaining) = (body.SlimeId, body.CareId, body.RemainTime);
        if (body.Period != 1)
            throw ApiError.BadRequest("period must be 1");
        if (tables.Care.All(c => c.Id != careId))
            throw ApiError.BadRequest($"no care {careId}");
        var now = clock.NowMillis();
        var today = day.Today();
        var (reply, user) = await db.WriteAsync(s =>
        {
            var slime = SlimeStore.Get(s, caller.UserId, slimeId);
            if (slime.IsExploration)
                throw ApiError.Conflict("the slime is away exploring");
            var wallet = WalletStore.Load(s, caller.UserId);
            // A slime with no LastestCareAt, such as one just hatched, has nothing remaining.
            var remaining = slime.LastestCareAt is { } started ? Countdown.Remaining(started, slime.CareTime, now) : 0;
            // A null price means there is nothing to pay, and the wallet is left as it is.
            if (Spending.PriceOfSkip(remaining, clientRemaining, Costs.Shillings) is { } price)
                Spending.Shillings(wallet, price);

            // The stored happiness is only valid for HappinessUpdatedAt, so the present value is
            // worked out from the old timestamp before that is overwritten below. Adding the gain
            // to the stored value would undo the loss since then.
            var current = HappinessRule.Current(slime.Happiness, slime.HappinessUpdatedAt, slime.HappinessReduceSchedule, now);
            // With four care rows, character 6 gives (6 - 1) % 4 = 1 and so likes the second row
            // best. A slime without a character gets the plain gain.
            var gain = CareSuits(slime.Character, careId, tables) ? HappinessRule.SuitedCareGain : HappinessRule.CareGain;
            slime.Happiness = Math.Min(HappinessRule.Max, current + gain);
            slime.HappinessUpdatedAt = now;
            slime.LastestCareAt = now;
            // The length is set afresh because Shorten may have cut the previous one.
            slime.CareTime = CareSeconds;
            // Grow is handed both the slime and the wallet, so the two are saved only after it has
            // run.
            var granted = growth.Grow(s, caller.UserId, slime, wallet);
            SlimeStore.Save(s, caller.UserId, SlimeStore.Owned, slime);
            WalletStore.Save(s, caller.UserId, wallet);
            QuestProgress.Count(s, caller.UserId, QuestProgress.Care, today);
            var doubling = DoubleRewards.Issue(s, caller.UserId, granted, now);
            return (new SlimeRewardData(SlimeViews.Of(slime, today), granted, doubling), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    /// <summary>Each character has one care it likes best: the care of the same row number, counting round.</summary>
    public static bool CareSuits(int? character, int careId, StaticTables tables) =>
        character is { } c && tables.Care[(c - 1) % tables.Care.Count].Id == careId;

    private static async Task<Envelope> Shorten(Caller caller, SlimeShortenRequest body, Database db, GameDay day, TimeProvider clock)
    {
        var (slimeId, useTicket) = (body.SlimeId, body.UseAdBlockTicket);
        var now = clock.NowMillis();
        var today = day.Today();
        var (slime, user) = await db.WriteAsync(s =>
        {
            var slime = SlimeStore.Get(s, caller.UserId, slimeId);
            if (slime.LastestCareAt is not { } started || Countdown.Remaining(started, slime.CareTime, now) == 0)
                throw ApiError.Rule(MessageCodes.CareShortenRefused, "no care is running");
            // The allowance belongs to the slime and the day. Care does not reset it, so several
            // cares on one day draw on the same number.
            if (slime.CareShorten.Refusal(SlimeViews.CareShortensPerDay, today, useTicket, now) is { } refusal)
                throw ApiError.Rule(MessageCodes.CareShortenRefused, refusal);
            var wallet = WalletStore.Load(s, caller.UserId);
            Spending.AdOrTicket(wallet, useTicket);
            WalletStore.Save(s, caller.UserId, wallet);
            // The length drops by 900 seconds but not below the time already run. After 300 of
            // 1800 seconds it becomes 900, leaving 600; after 1200 it becomes 1200, and the care
            // is over at once.
            slime.CareTime = (int)Math.Max(Countdown.Elapsed(started, now), slime.CareTime - ShortenAllowance.Seconds);
            // Use notes the time for a ticket too, so an ad soon after a ticket still has to wait
            // out the pause.
            slime.CareShorten.Use(today, now);
            SlimeStore.Save(s, caller.UserId, SlimeStore.Owned, slime);
            return (SlimeViews.Of(slime, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(slime, user);
    }
}
