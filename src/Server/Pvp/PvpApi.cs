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
using Hatchery.Server.Storage;

namespace Hatchery.Server.Pvp;

/// <summary>
/// The tournament: the player's team record, five bot teams on offer (refreshed every three hours or for shillings),
/// battles against them and the ranking. The client decides each battle; the server accepts one result per started battle.
/// </summary>
public static class PvpApi
{
    public const int Win = 100;
    public const int Draw = 200;
    public const int Lose = 300;
    public const int DailyMultiplier = 3;

    public static void MapPvpApi(this IEndpointRouteBuilder app)
    {
        var pvp = app.MapGroup("/v1/pvp/tournament");
        pvp.MapGet("/team/", Team);
        pvp.MapGet("/opponents/", Opponents);
        pvp.MapPost("/opponents/refresh/", Refresh);
        pvp.MapPost("/battle/start/", Start);
        pvp.MapGet("/battle/proceed/", Proceed);
        pvp.MapPost("/battle/finish/", Finish);
        pvp.MapGet("/ranking/", Ranking);
    }

    private static Envelope Team(Caller caller, Database db, TournamentService tournament, GameDay day, TimeProvider clock)
    {
        var (team, user) = db.Run(s =>
        {
            var state = tournament.Load(s, caller.UserId, clock.NowMillis());
            tournament.Save(s, caller.UserId, state);
            ResetMultiplier(s, caller.UserId, state, day.Today());
            return (new TournamentTeamData(state.RankScore, state.LastestTeamScore), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(team, user);
    }

    private static Envelope Opponents(Caller caller, Database db, TournamentService tournament, TournamentSeasons seasons,
        GameDay day, TimeProvider clock)
    {
        var now = clock.NowMillis();
        var reply = db.Run(s =>
        {
            tournament.RequireTeam(s, caller.UserId);
            var state = tournament.Load(s, caller.UserId, now);
            if (state.Opponents.Count == 0)
                tournament.Offer(state, tournament.Adults(s, caller.UserId), now);
            tournament.Save(s, caller.UserId, state);
            return View(state, seasons, day.Today());
        });
        return Envelope.Ok(reply, null);
    }

    /// <summary>"0" asks for the free refresh, due three hours after the last; any other value pays for the server's time left.</summary>
    private static Envelope Refresh(Caller caller, RemainTimeRequest body, Database db, TournamentService tournament,
        TournamentSeasons seasons, GameDay day, TimeProvider clock)
    {
        var clientRemaining = body.RemainTime;
        var now = clock.NowMillis();
        var (reply, user) = db.Run(s =>
        {
            tournament.RequireTeam(s, caller.UserId);
            var state = tournament.Load(s, caller.UserId, now);
            var remaining = Countdown.Remaining(state.RefreshAt, TournamentService.RefreshSeconds, now);
            if (remaining > Countdown.ToleranceSeconds)
            {
                if (clientRemaining <= 0)
                    throw ApiError.Rule(MessageCodes.NoTournament, "the free refresh is not due yet");
                var wallet = WalletStore.Load(s, caller.UserId);
                Spending.Shillings(wallet, Costs.Shillings(remaining));
                WalletStore.Save(s, caller.UserId, wallet);
            }
            tournament.Offer(state, tournament.Adults(s, caller.UserId), now);
            tournament.Save(s, caller.UserId, state);
            return (View(state, seasons, day.Today()), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    private static Envelope Start(Caller caller, BattleStartRequest body, Database db, TournamentService tournament, GrowthStages stages,
        GameDay day, TimeProvider clock)
    {
        var (ids, opponentId) = (body.SlimeIds, body.OpposingTeamId);
        var now = clock.NowMillis();
        var today = day.Today();
        if (ids.Count != TournamentService.TeamSize)
            throw ApiError.BadRequest("a team has five slimes");
        var (battle, user) = db.Run(s =>
        {
            var team = SlimeStore.GetMany(s, caller.UserId, ids);
            if (team.Any(x => !stages.IsAdult(x.GrowthStage) || x.IsExploration))
                throw ApiError.Conflict("a team has five adults that are not exploring");
            var state = tournament.Load(s, caller.UserId, now);
            var opponent = state.Opponents.FirstOrDefault(o => o.Id == opponentId) ?? throw ApiError.NotFound($"no opponent {opponentId}");
            if (opponent.Result != null)
                throw ApiError.Conflict("this team was fought already");
            var wallet = WalletStore.Load(s, caller.UserId);
            if (wallet.TournamentTicket <= 0)
                throw ApiError.Rule(MessageCodes.NoTournamentTicket, "no tournament ticket");
            wallet.TournamentTicket--;
            WalletStore.Save(s, caller.UserId, wallet);
            if (state.Battle != null)
                Settle(state, Lose);
            state.Battle = new OpenBattle { OpponentId = opponent.Id, StartedAt = now, Team = team };
            tournament.Save(s, caller.UserId, state);
            return (BattleView(opponent, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(battle, user);
    }

    private static Envelope Proceed(Caller caller, Database db, TournamentService tournament, GameDay day, TimeProvider clock)
    {
        var battle = db.Run(s =>
        {
            var state = tournament.Load(s, caller.UserId, clock.NowMillis());
            var open = state.Battle ?? throw ApiError.NotFound("no battle in progress");
            return BattleView(state.Opponents.First(o => o.Id == open.OpponentId), day.Today());
        });
        return Envelope.Ok(battle, null);
    }

    /// <summary>
    /// One result per started battle. Win +20, draw +5, lose −10 rating (not below 0). The day's first finish pays
    /// three times its rewards and cannot then be doubled.
    /// </summary>
    private static Envelope Finish(Caller caller, BattleFinishRequest body, Database db, TournamentService tournament, ManaRule mana,
        RewardGranter rewards, GameDay day, TimeProvider clock)
    {
        var result = body.ResultType;
        var now = clock.NowMillis();
        var today = day.Today();
        var (reply, user) = db.Run(s =>
        {
            var state = tournament.Load(s, caller.UserId, now);
            var open = state.Battle ?? throw ApiError.Rule(MessageCodes.BattleFinishRefused, "no battle in progress");
            if (result is not (Win or Draw or Lose))
                throw ApiError.Rule(MessageCodes.BattleResultRefused, "result_type is 100, 200 or 300");
            var opponent = state.Opponents.First(o => o.Id == open.OpponentId);
            if (result == Win && !BattlePlausibility.CanWin(
                    open.Team.Select(x => FightingMana(x, open.StartedAt, now)).ToList(),
                    opponent.Slimes.Select(PlainMana).ToList()))
                throw ApiError.Rule(MessageCodes.BattleResultRefused, "this team could not have won");
            state.LastestTeamScore = mana.TeamScore(open.Team);
            Settle(state, result);
            ResetMultiplier(s, caller.UserId, state, today);
            var wallet = WalletStore.Load(s, caller.UserId);
            var multiplied = !wallet.IsDailyTournamentMultipleReward;
            var times = multiplied ? DailyMultiplier : 1;
            var granted = rewards.Grant(s, caller.UserId, wallet, Rewards(rewards, result).Select(r => r with
            {
                MinQuantity = r.MinQuantity * times,
                MaxQuantity = r.MaxQuantity * times,
            }));
            if (multiplied)
            {
                wallet.IsDailyTournamentMultipleReward = true;
                state.MultiplierDay = today;
            }
            WalletStore.Save(s, caller.UserId, wallet);
            tournament.Save(s, caller.UserId, state);
            QuestProgress.Count(s, caller.UserId, QuestProgress.Tournament, today);
            var doubling = multiplied ? "" : DoubleRewards.Issue(s, caller.UserId, granted, now);
            return (new TournamentResultData(new TournamentTeamData(state.RankScore, state.LastestTeamScore), granted, doubling, multiplied),
                AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    /// <summary>Every player with a tournament record and the caller's bot teams, by rating.</summary>
    private static Envelope Ranking(Caller caller, Database db, TournamentService tournament, TimeProvider clock)
    {
        var list = db.Run(s =>
        {
            var own = tournament.Load(s, caller.UserId, clock.NowMillis());
            var players = s.List(
                "SELECT u.id, u.nickname, w.profile_collection_card, t.body FROM user_state t " +
                "JOIN users u ON u.id = t.user_id JOIN wallets w ON w.user_id = u.id " +
                "WHERE t.kind = $kind AND u.deleted_at IS NULL",
                r => (Id: r.GetInt64(0), Nickname: r.GetString(1), Card: r.IsDBNull(2) ? (int?)null : r.GetInt32(2),
                    State: System.Text.Json.JsonSerializer.Deserialize<TournamentState>(r.GetString(3))!),
                ("$kind", TournamentState.Kind));
            var entries = players
                .Select(p => (User: TournamentService.Public("player-" + p.Id, p.Nickname, p.Card),
                    Rank: p.Id == caller.UserId ? own.RankScore : p.State.RankScore,
                    Score: p.Id == caller.UserId ? own.LastestTeamScore : p.State.LastestTeamScore))
                .Concat(own.Opponents.Select(o => (User: TournamentService.Public(o.Tag, o.Nickname, o.ProfileCard), Rank: o.RankScore,
                    Score: Power(o))))
                .OrderByDescending(e => e.Rank)
                .Take(100)
                .ToList();
            return entries.Select((e, i) => new TournamentRankingData(e.User, e.Rank, e.Score, i + 1)).ToList();
        });
        return Envelope.Ok(list, null);
    }

    private static void Settle(TournamentState state, int result)
    {
        var open = state.Battle!;
        var opponent = state.Opponents.FirstOrDefault(o => o.Id == open.OpponentId);
        if (opponent != null)
            opponent.Result = result;
        state.RankScore = Math.Max(0, state.RankScore + result switch { Win => 20, Draw => 5, _ => -10 });
        state.Battle = null;
    }

    private static readonly string[] BattleTypes = ["tail", "body", "head", "eye", "mouth", "color"];

    private static int[] PlainMana(Slime slime) => BattleTypes.Select(t => slime.Mana[t]).ToArray();

    /// <summary>
    /// The player's part manas as the battle screen adjusts them by happiness (41 to 60 plain, otherwise times the
    /// factor, rounded half to even), with the kinder of the happiness at the start and at the end of the battle.
    /// </summary>
    private static int[] FightingMana(Slime slime, long startedAt, long now)
    {
        var factor = Math.Max(Factor(slime, startedAt), Factor(slime, now));
        return BattleTypes.Select(t => factor == 1f ? slime.Mana[t] : (int)MathF.Round(slime.Mana[t] * factor, MidpointRounding.ToEven)).ToArray();
    }

    private static float Factor(Slime slime, long at) =>
        HappinessRule.ManaFactor(HappinessRule.Current(slime.Happiness, slime.HappinessUpdatedAt, slime.HappinessReduceSchedule, at));

    private static void ResetMultiplier(DbSession s, long userId, TournamentState state, string today)
    {
        if (state.MultiplierDay == today)
            return;
        var wallet = WalletStore.Load(s, userId);
        if (!wallet.IsDailyTournamentMultipleReward)
            return;
        wallet.IsDailyTournamentMultipleReward = false;
        WalletStore.Save(s, userId, wallet);
    }

    private static IEnumerable<RewardData> Rewards(RewardGranter rewards, int result) => result switch
    {
        Win => [rewards.Goods(RewardTypes.Shilling, 300), rewards.Goods(RewardTypes.Exp, 20), rewards.Goods(RewardTypes.Ruby, 5)],
        Draw => [rewards.Goods(RewardTypes.Shilling, 150), rewards.Goods(RewardTypes.Exp, 10)],
        _ => [rewards.Goods(RewardTypes.Shilling, 50), rewards.Goods(RewardTypes.Exp, 5)],
    };

    private static OpponentsData View(TournamentState state, TournamentSeasons seasons, string today) =>
        new(seasons.Current(), new OpposingTeamsData(
            state.Opponents.Select(o => new OpposingTeamData(o.Id, new DefendTeamData(o.Id,
                TournamentService.Public(o.Tag, o.Nickname, o.ProfileCard), Power(o),
                SlimeViews.Of(o.Slimes.MaxBy(x => x.Mana.Sum)!, today)), o.Result)).ToList(),
            TimeText.OfMillis(state.RefreshAt), TournamentService.RefreshSeconds));

    private static TournamentBattleData BattleView(BotOpponent opponent, string today) =>
        new(opponent.Slimes.Select(x => SlimeViews.Of(x, today)).ToList(), TournamentService.Public(opponent.Tag, opponent.Nickname, opponent.ProfileCard));

    /// <summary>A bot team's power: the average mana of its adults, rounded half to even, as for a player's team.</summary>
    private static int Power(BotOpponent opponent) =>
        (int)Math.Round(opponent.Slimes.Average(x => x.Mana.Sum), MidpointRounding.ToEven);
}
