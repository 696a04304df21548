using Hatchery.Server.Api;
using Hatchery.Server.Postbox;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Pvp;

/// <summary>
/// A player's tournament record as stored, rolled over at a new season: the first change in the new season mails the
/// old season's ranking reward; reads see the new season's fresh record and change nothing.
/// </summary>
public sealed class TournamentRecords(TournamentSeasons seasons, Mailbox mailbox, RewardGranter rewards, GrowthStages stages)
{
    /// <summary>The record as of this season, for reading only.</summary>
    public TournamentState Peek(DbSession db, long userId) => Current(Stored(db, userId)).State;

    /// <summary>The record for a change; a rolled-over record has sent its reward mail, so the caller must save it.</summary>
    public TournamentState Load(DbSession db, long userId, long now)
    {
        var stored = Stored(db, userId);
        var (state, ended) = Current(stored);
        if (ended && stored.Season.Length > 0 && stored.RankScore != TournamentState.StartingRank)
            mailbox.Send(db, userId, Mail.TournamentRanking, $"{stored.Season} 시즌 랭킹 보상",
                [rewards.Goods(RewardTypes.Ruby, Math.Clamp(stored.RankScore / 20, 10, 200))], now);
        return state;
    }

    public void Save(DbSession db, long userId, TournamentState state) => UserState.Save(db, userId, TournamentState.Kind, state);

    public List<Slime> Adults(DbSession db, long userId) =>
        SlimeStore.List(db, userId, SlimeStore.Owned).Where(s => stages.IsAdult(s.GrowthStage)).ToList();

    public void RequireTeam(DbSession db, long userId)
    {
        if (Adults(db, userId).Count < TournamentService.TeamSize)
            throw ApiError.Rule(MessageCodes.TooFewAdults, "five adult slimes are needed");
    }

    private static TournamentState Stored(DbSession db, long userId) =>
        UserState.Load<TournamentState>(db, userId, TournamentState.Kind) ?? new TournamentState();

    private (TournamentState State, bool Ended) Current(TournamentState stored)
    {
        var season = seasons.Current().Code;
        return stored.Season == season ? (stored, false) : (new TournamentState { Season = season, NextId = stored.NextId }, true);
    }
}
