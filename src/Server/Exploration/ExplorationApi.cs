/*
 * Serves a player's single idle exploration through four routes that share one stored
 * RunningExploration per user. Start checks the team, takes a ticket, marks the slimes as
 * exploring and stores the run; Shorten lowers its duration; End grants the rewards, frees the
 * slimes and deletes it. Each change runs inside one WriteAsync call, which also builds the reply
 * from the state just saved. Running, Shorten and End need a stored exploration and answer not
 * found without one, while Start refuses if one exists.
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

namespace Hatchery.Server.Exploration;

/// <summary>
/// Idle exploration: a team leaves for a region, comes back when its time is over (or early for rubies) with the
/// rewards of the band its mana reached at the start. The mana and the times are the server's, not the client's.
/// </summary>
public static class ExplorationApi
{
    public static void MapExplorationApi(this IEndpointRouteBuilder app)
    {
        var exploration = app.MapGroup("/v2/idle/exploration");
        exploration.MapGet("/", Running);
        exploration.MapPost("/start/", Start);
        exploration.MapPost("/shorten/", Shorten);
        exploration.MapPost("/end/", End);
    }

    /// <summary>No running exploration is a refusal: the client treats any success as a running one.</summary>
    private static Envelope Running(Caller caller, Database db, GameDay day)
    {
        var today = day.Today();
        var view = db.Read(s => View(s, caller.UserId, Load(s, caller.UserId), today));
        return Envelope.Ok(view, null);
    }

    private static async Task<Envelope> Start(Caller caller, ExplorationStartRequest body, Database db, StaticTables tables, ManaRule mana,
        GameDay day, TimeProvider clock)
    {
        var (ids, regionId) = (body.SlimeIds, body.RegionId);
        // Read once before the write, so the start time and the mana buffs are judged at the same
        // moment.
        var now = clock.NowMillis();
        var today = day.Today();
        var region = tables.ExplorationRegion.FirstOrDefault(r => r.Id == regionId) ?? throw ApiError.BadRequest($"no region {regionId}");
        // Checked before the database is touched. With MaxSlimes at 3, a team of 0 or 4 is
        // refused.
        if (ids.Count < 1 || ids.Count > region.MaxSlimes)
            throw ApiError.BadRequest($"an exploration takes 1 to {region.MaxSlimes} slimes");
        var (view, user) = await db.WriteAsync(s =>
        {
            // The user's exploration is stored under one kind, so saving a second would replace
            // the first and leave its slimes marked as exploring. This check and those below come
            // before the first save.
            if (UserState.Load<RunningExploration>(s, caller.UserId, RunningExploration.Kind) != null)
                throw ApiError.Conflict("an exploration is running already");
            var slimes = SlimeStore.GetMany(s, caller.UserId, ids);
            if (slimes.Any(x => x.IsExploration))
                throw ApiError.Conflict("a slime is exploring already");
            var wallet = WalletStore.Load(s, caller.UserId);
            if (wallet.ExplorationTicket <= 0)
                throw ApiError.Conflict("no exploration ticket");
            wallet.ExplorationTicket--;
            WalletStore.Save(s, caller.UserId, wallet);
            foreach (var slime in slimes)
            {
                // The flag keeps a slime out of a second team until End clears it, so both places
                // must change together.
                slime.IsExploration = true;
                SlimeStore.Save(s, caller.UserId, SlimeStore.Owned, slime);
            }
            // Mana is summed now and stored, because ExplorationRewards picks the band from this
            // number at the end. Later changes to the slimes or their buffs do not alter it.
            var running = new RunningExploration
            {
                Region = region.Id,
                SlimeIds = slimes.Select(x => x.Id).ToList(),
                StartAt = now,
                ExplorationTime = region.Seconds,
                Mana = slimes.Sum(x => mana.BuffedTotal(x, now)),
            };
            UserState.Save(s, caller.UserId, RunningExploration.Kind, running);
            // Both parts are read after the saves, so the reply shows the slimes as exploring and
            // the ticket as spent.
            return (View(s, caller.UserId, running, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(view, user);
    }

    /// <summary>15 minutes off, three times per exploration, 180 seconds apart unless a ticket replaces the ad.</summary>
    private static async Task<Envelope> Shorten(Caller caller, TicketRequest body, Database db, GameDay day, TimeProvider clock)
    {
        var useTicket = body.UseAdBlockTicket;
        var now = clock.NowMillis();
        var today = day.Today();
        var (view, user) = await db.WriteAsync(s =>
        {
            var running = Load(s, caller.UserId);
            // A non-null result is the reason for the refusal. It is asked before the wallet is
            // loaded, so a refused request costs nothing.
            if (running.Shorten.Refusal(RunningExploration.Shortenings, "", useTicket, now) is { } refusal)
                throw ApiError.Conflict(refusal);
            var wallet = WalletStore.Load(s, caller.UserId);
            Spending.AdOrTicket(wallet, useTicket);
            WalletStore.Save(s, caller.UserId, wallet);
            // The duration never drops below the time already elapsed, so the end cannot move into
            // the past. With 3600 seconds in all and 600 elapsed, it becomes 2700; with 3000
            // elapsed, 2700 would be too low, so it becomes 3000 and the exploration is over now.
            running.ExplorationTime = (int)Math.Max(Countdown.Elapsed(running.StartAt, now), running.ExplorationTime - ShortenAllowance.Seconds);
            // Counts this use and its time in the stored record, which the next Refusal check and
            // the remaining count in Summary both read.
            running.Shorten.Use("", now);
            UserState.Save(s, caller.UserId, RunningExploration.Kind, running);
            return (View(s, caller.UserId, running, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(view, user);
    }

    /// <summary>Free once over; early for one ruby per started minute left (the client's no-money code is E000000008 here).</summary>
    private static async Task<Envelope> End(Caller caller, RemainTimeRequest body, Database db, ExplorationRewards bands, GameDay day, TimeProvider clock)
    {
        var clientRemaining = body.RemainTime;
        var now = clock.NowMillis();
        var today = day.Today();
        var (view, user) = await db.WriteAsync(s =>
        {
            var running = Load(s, caller.UserId);
            var wallet = WalletStore.Load(s, caller.UserId);
            // Computed from the stored start and duration, so earlier shortenings already count.
            // The client's own figure is only passed to PriceOfSkip beside it.
            var remaining = Countdown.Remaining(running.StartAt, running.ExplorationTime, now);
            // A null price means there is nothing to pay. Payment comes before Grant, so rubies
            // won in this exploration cannot pay for ending it early.
            if (Spending.PriceOfSkip(remaining, clientRemaining, Costs.Rubies) is { } price)
                Spending.Rubies(wallet, price, MessageCodes.NotEnoughShillings);
            // Grant receives the same wallet object, so the save must follow it to store the
            // charge and the rewards together.
            var granted = bands.Grant(s, caller.UserId, wallet, running);
            WalletStore.Save(s, caller.UserId, wallet);
            var slimes = new List<SlimeData>();
            foreach (var id in running.SlimeIds)
            {
                // A team member no longer found is left out of the reply instead of blocking the
                // end. The rewards do not shrink, since they rest on the stored mana.
                if (SlimeStore.Find(s, caller.UserId, id) is not { } slime)
                    continue;
                slime.IsExploration = false;
                SlimeStore.Save(s, caller.UserId, SlimeStore.Owned, slime);
                slimes.Add(SlimeViews.Of(slime, today));
            }
            // Removing the record lets the player start again and makes a repeated End fail in
            // Load, so the rewards are granted once.
            UserState.Delete(s, caller.UserId, RunningExploration.Kind);
            QuestProgress.Count(s, caller.UserId, QuestProgress.Exploration, today);
            var ended = Summary(running, slimes);
            // The reply is a copy of the summary with the rewards added, and its Exploration
            // property holds the plain summary without them.
            return (ended with
            {
                Reward = granted,
                DoubleReward = DoubleRewards.Issue(s, caller.UserId, granted, now),
                Exploration = ended,
            }, AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(view, user);
    }

    /// <summary>
    /// Shared by the routes that need a running exploration. The exception leaves the database
    /// call, so nothing after it runs.
    /// </summary>
    private static RunningExploration Load(DbSession s, long userId) =>
        UserState.Load<RunningExploration>(s, userId, RunningExploration.Kind) ?? throw ApiError.NotFound("no exploration is running");

    /// <summary>
    /// Reads the slimes from storage again and drops those not found, so the list may be shorter
    /// than SlimeIds. End calls Summary directly because it has already collected them.
    /// </summary>
    private static ExplorationData View(DbSession s, long userId, RunningExploration running, string today) =>
        Summary(running, running.SlimeIds
            .Select(id => SlimeStore.Find(s, userId, id)).OfType<Slime>().Select(x => SlimeViews.Of(x, today)).ToList());

    /// <summary>
    /// Turns the stored record into the client's form without reading the database. The shortenings
    /// left are worked out from the allowance, not stored as a number of their own.
    /// </summary>
    private static ExplorationData Summary(RunningExploration running, IReadOnlyList<SlimeData> slimes) => new()
    {
        Region = running.Region,
        Slimes = slimes,
        ExplorationTime = running.ExplorationTime,
        ExploreStartAt = TimeText.OfMillis(running.StartAt),
        RemainShortenCount = running.Shorten.Left(RunningExploration.Shortenings, ""),
        LastestAdWatchedAt = TimeText.OrNull(running.Shorten.LastestAdWatchedAt),
    };
}
