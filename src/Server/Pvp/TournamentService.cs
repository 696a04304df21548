using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Items;
using Hatchery.Server.Quests;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Pvp;

/// <summary>
/// The tournament's rules for one player: the team record, the offer of bot teams (refreshed every three hours or for
/// shillings), battles against them whose part types, rounds and result the server decides, and their rewards.
/// Every call runs inside the caller's unit of work.
/// </summary>
public sealed class TournamentService(TournamentRecords records, BotTeams bots, TournamentSeasons seasons, GrowthStages stages,
    ManaRule mana, RewardGranter rewards, GameRandom random)
{
    public const int TeamSize = 5;
    public const int RefreshSeconds = 10_800;

    public TournamentTeamData Team(DbSession db, long userId, long now, string today)
    {
        var state = records.Load(db, userId, now);
        records.Save(db, userId, state);
        ResetMultiplier(db, userId, state, today);
        return new TournamentTeamData(state.RankScore, state.LastestTeamScore);
    }

    /// <summary>The offer, made at the first look of a season.</summary>
    public OpponentsData Opponents(DbSession db, long userId, long now, string today)
    {
        records.RequireTeam(db, userId);
        var state = records.Load(db, userId, now);
        if (state.Opponents.Count == 0)
            bots.Offer(state, records.Adults(db, userId), now);
        records.Save(db, userId, state);
        return TournamentViews.Opponents(state, seasons.Current(), today);
    }

    /// <summary>"0" asks for the free refresh, due three hours after the last; any other value pays for the server's time left.</summary>
    public OpponentsData Refresh(DbSession db, long userId, int clientRemaining, long now, string today)
    {
        records.RequireTeam(db, userId);
        var state = records.Load(db, userId, now);
        var remaining = Countdown.Remaining(state.RefreshAt, RefreshSeconds, now);
        if (remaining > Countdown.ToleranceSeconds)
        {
            if (clientRemaining <= 0)
                throw ApiError.Rule(MessageCodes.NoTournament, "the free refresh is not due yet");
            var wallet = WalletStore.Load(db, userId);
            Spending.Shillings(wallet, Costs.Shillings(remaining));
            WalletStore.Save(db, userId, wallet);
        }
        bots.Offer(state, records.Adults(db, userId), now);
        records.Save(db, userId, state);
        return TournamentViews.Opponents(state, seasons.Current(), today);
    }

    /// <summary>Takes a ticket and draws the battle's part types from a new seed; a battle left open is closed as a loss.</summary>
    public TournamentBattleData Start(DbSession db, long userId, IReadOnlyList<int> slimeIds, long opponentId, long now, string today)
    {
        if (slimeIds.Count != TeamSize)
            throw ApiError.BadRequest("a team has five slimes");
        var team = SlimeStore.GetMany(db, userId, slimeIds);
        if (team.Any(x => !stages.IsAdult(x.GrowthStage) || x.IsExploration))
            throw ApiError.Conflict("a team has five adults that are not exploring");
        var state = records.Load(db, userId, now);
        var opponent = state.Opponents.FirstOrDefault(o => o.Id == opponentId) ?? throw ApiError.NotFound($"no opponent {opponentId}");
        if (opponent.Result != null)
            throw ApiError.Conflict("this team was fought already");
        var wallet = WalletStore.Load(db, userId);
        if (wallet.TournamentTicket <= 0)
            throw ApiError.Rule(MessageCodes.NoTournamentTicket, "no tournament ticket");
        wallet.TournamentTicket--;
        WalletStore.Save(db, userId, wallet);
        if (state.Battle != null)
            MatchRules.Settle(state, MatchRules.Lose);
        var seed = random.Between(0, int.MaxValue - 1);
        var (parts, rounds) = BattleRounds.Draw(seed);
        state.Battle = new OpenBattle { OpponentId = opponent.Id, StartedAt = now, Seed = seed, Team = team, PartsTypes = parts, RoundTypes = rounds };
        records.Save(db, userId, state);
        return TournamentViews.Battle(opponent, state.Battle, today);
    }

    /// <summary>The battle in progress with the rounds decided so far; a pure read.</summary>
    public TournamentBattleData Proceed(DbSession db, long userId, string today)
    {
        var state = records.Peek(db, userId);
        var open = state.Battle ?? throw ApiError.NotFound("no battle in progress");
        return TournamentViews.Battle(Opponent(state, open), open, today);
    }

    /// <summary>
    /// Decides the next round with the player's fighter. A round already decided answers as it was decided, so a
    /// repeat after a lost reply or a restart counts nothing twice; any other fighter or round is refused.
    /// </summary>
    public TournamentBattleData Round(DbSession db, long userId, int round, long slimeId, long now, string today)
    {
        var state = records.Load(db, userId, now);
        var open = state.Battle ?? throw ApiError.Rule(MessageCodes.BattleFinishRefused, "no battle in progress");
        var opponent = Opponent(state, open);
        if (round >= 1 && round <= open.Rounds.Count)
        {
            if (open.Rounds[round - 1].MySlimeId != slimeId)
                throw ApiError.Conflict("this round was played with another slime");
            return TournamentViews.Battle(opponent, open, today);
        }
        if (BattleRounds.IsOver(open.Rounds))
            throw ApiError.Rule(MessageCodes.BattleResultRefused, "the battle is over");
        if (round != open.Rounds.Count + 1)
            throw ApiError.Conflict("not the round in play");
        var fighter = open.Team.FirstOrDefault(s => s.Id == slimeId) ?? throw ApiError.NotFound("this slime is not in the team");
        if (open.Rounds.Any(r => r.MySlimeId == slimeId))
            throw ApiError.Conflict("this slime has fought in this battle");
        open.Rounds.Add(BattleRounds.Play(open, opponent.Slimes, fighter, now));
        records.Save(db, userId, state);
        return TournamentViews.Battle(opponent, open, today);
    }

    /// <summary>
    /// Closes a battle whose rounds are over with the result they give; a result the rounds do not give is refused.
    /// The day's first finish pays three times its rewards and cannot then be doubled.
    /// </summary>
    public TournamentResultData Finish(DbSession db, long userId, int reported, long now, string today)
    {
        var state = records.Load(db, userId, now);
        var open = state.Battle ?? throw ApiError.Rule(MessageCodes.BattleFinishRefused, "no battle in progress");
        if (!MatchRules.IsResult(reported))
            throw ApiError.Rule(MessageCodes.BattleResultRefused, "result_type is 100, 200 or 300");
        if (!BattleRounds.IsOver(open.Rounds))
            throw ApiError.Rule(MessageCodes.BattleResultRefused, "the battle is not over");
        var result = BattleRounds.Result(open.Rounds);
        if (reported != result)
            throw ApiError.Rule(MessageCodes.BattleResultRefused, "the rounds give another result");
        state.LastestTeamScore = mana.TeamScore(open.Team);
        MatchRules.Settle(state, result);
        ResetMultiplier(db, userId, state, today);
        var wallet = WalletStore.Load(db, userId);
        var multiplied = !wallet.IsDailyTournamentMultipleReward;
        var granted = rewards.Grant(db, userId, wallet,
            MatchRules.Rewards(result, multiplied ? MatchRules.DailyMultiplier : 1).Select(r => rewards.Goods(r.Code, r.Amount)));
        if (multiplied)
        {
            wallet.IsDailyTournamentMultipleReward = true;
            state.MultiplierDay = today;
        }
        WalletStore.Save(db, userId, wallet);
        records.Save(db, userId, state);
        QuestProgress.Count(db, userId, QuestProgress.Tournament, today);
        var doubling = multiplied ? "" : DoubleRewards.Issue(db, userId, granted, now);
        return new TournamentResultData(new TournamentTeamData(state.RankScore, state.LastestTeamScore), granted, doubling, multiplied);
    }

    private static BotOpponent Opponent(TournamentState state, OpenBattle open) => state.Opponents.First(o => o.Id == open.OpponentId);

    /// <summary>The daily triple reward comes back on the first tournament call of a new day.</summary>
    private static void ResetMultiplier(DbSession db, long userId, TournamentState state, string today)
    {
        if (state.MultiplierDay == today)
            return;
        var wallet = WalletStore.Load(db, userId);
        if (!wallet.IsDailyTournamentMultipleReward)
            return;
        wallet.IsDailyTournamentMultipleReward = false;
        WalletStore.Save(db, userId, wallet);
    }
}
