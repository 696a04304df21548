/*
 * Maps the tournament's HTTP routes onto TournamentService and TournamentRanking, which hold the
 * rules. Handlers that may change the record run in db.WriteAsync, even for some GET routes, while
 * Proceed and Ranking use db.Read because they only peek at it. Where a call can change the
 * wallet, the user is loaded in the same unit of work and sent along in the envelope; the others
 * pass null.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Management;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Pvp;

/// <summary>The tournament's routes: each reads its request, runs the tournament's rule in one unit of work and replies.</summary>
public static class PvpApi
{
    public static void MapPvpApi(this IEndpointRouteBuilder app)
    {
        var pvp = app.MapGroup("/v1/pvp/tournament");
        pvp.MapGet("/team/", Team);
        pvp.MapGet("/opponents/", Opponents);
        pvp.MapPost("/opponents/refresh/", Refresh);
        pvp.MapPost("/battle/start/", Start);
        pvp.MapGet("/battle/proceed/", Proceed);
        pvp.MapPost("/battle/round/", Round);
        pvp.MapPost("/battle/finish/", Finish);
        pvp.MapGet("/ranking/", Ranking);
    }

    private static async Task<Envelope> Team(Caller caller, Database db, TournamentService tournament, GameDay day, TimeProvider clock)
    {
        // A write although the route is a GET: loading may roll the record into a new season and
        // mail the old reward, and a new day may reset the daily multiplier. Tuple items are
        // evaluated left to right, so the user is loaded after those changes; swapping them would
        // return stale data.
        var (team, user) = await db.WriteAsync(s => (tournament.Team(s, caller.UserId, clock.NowMillis(), day.Today()), AccountStore.LoadData(s, caller.UserId)));
        return Envelope.Ok(team, user);
    }

    /// <summary>
    /// Also a writing GET, since the first look of a season generates the offer and must store it.
    /// </summary>
    private static async Task<Envelope> Opponents(Caller caller, Database db, TournamentService tournament, GameDay day, TimeProvider clock) =>
        Envelope.Ok(await db.WriteAsync(s => tournament.Opponents(s, caller.UserId, clock.NowMillis(), day.Today())), null);

    private static async Task<Envelope> Refresh(Caller caller, RemainTimeRequest body, Database db, TournamentService tournament, GameDay day, TimeProvider clock)
    {
        // The client's remaining time only tells a free request (0 or less) from a paid one; the
        // price comes from the server's own countdown.
        var (offer, user) = await db.WriteAsync(s =>
            (tournament.Refresh(s, caller.UserId, body.RemainTime, clock.NowMillis(), day.Today()), AccountStore.LoadData(s, caller.UserId)));
        return Envelope.Ok(offer, user);
    }

    private static async Task<Envelope> Start(Caller caller, BattleStartRequest body, Database db, TournamentService tournament, GameDay day, TimeProvider clock)
    {
        // The user is loaded after the rule, so the reply shows the ticket already taken.
        var (battle, user) = await db.WriteAsync(s =>
            (tournament.Start(s, caller.UserId, body.SlimeIds, body.OpposingTeamId, clock.NowMillis(), day.Today()), AccountStore.LoadData(s, caller.UserId)));
        return Envelope.Ok(battle, user);
    }

    /// <summary>
    /// Peeking never stores a season rollover, so a battle left from last season answers as not
    /// found.
    /// </summary>
    private static Envelope Proceed(Caller caller, Database db, TournamentService tournament, GameDay day) =>
        Envelope.Ok(db.Read(s => tournament.Proceed(s, caller.UserId, day.Today())), null);

    /// <summary>
    /// Repeating a decided round with the same slime returns the stored outcome, so a client may
    /// safely retry.
    /// </summary>
    private static async Task<Envelope> Round(Caller caller, BattleRoundRequest body, Database db, TournamentService tournament, GameDay day, TimeProvider clock) =>
        Envelope.Ok(await db.WriteAsync(s => tournament.Round(s, caller.UserId, body.Round, body.SlimeId, clock.NowMillis(), day.Today())), null);

    private static async Task<Envelope> Finish(Caller caller, BattleFinishRequest body, Database db, TournamentService tournament, GameDay day, TimeProvider clock)
    {
        // The reported result is only compared with the one the rounds give; a mismatch is refused
        // before any reward is granted.
        var (result, user) = await db.WriteAsync(s =>
            (tournament.Finish(s, caller.UserId, body.ResultType, clock.NowMillis(), day.Today()), AccountStore.LoadData(s, caller.UserId)));
        return Envelope.Ok(result, user);
    }

    private static Envelope Ranking(Caller caller, Database db, TournamentRanking ranking) =>
        Envelope.Ok(db.Read(s => ranking.Of(s, caller.UserId)), null);
}
