using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Slimes;

namespace Hatchery.Server.Pvp;

/// <summary>The tournament's replies built from the record.</summary>
public static class TournamentViews
{
    public static OpponentsData Opponents(TournamentState state, SeasonData season, string today) =>
        new(season, new OpposingTeamsData(
            state.Opponents.Select(o => new OpposingTeamData(o.Id, new DefendTeamData(o.Id, Public(o.Tag, o.Nickname, o.ProfileCard), Power(o),
                SlimeViews.Of(o.Slimes.MaxBy(x => x.Mana.Sum)!, today)), o.Result)).ToList(),
            TimeText.OfMillis(state.RefreshAt), TournamentService.RefreshSeconds));

    public static TournamentBattleData Battle(BotOpponent opponent, OpenBattle battle, string today)
    {
        var (mine, theirs) = BattleRounds.Wins(battle.Rounds);
        var over = BattleRounds.IsOver(battle.Rounds);
        var next = battle.Rounds.Count + 1;
        return new(opponent.Slimes.Select(x => SlimeViews.Of(x, today)).ToList(), Public(opponent.Tag, opponent.Nickname, opponent.ProfileCard),
            battle.PartsTypes,
            battle.Rounds.Select(r => new TournamentRoundData(r.Round, r.BattleType, r.MySlimeId, r.EnemySlimeId, r.Result)).ToList(),
            over ? battle.Rounds.Count : next, over ? 0 : battle.RoundTypes[next - 1], mine, theirs, over,
            over ? BattleRounds.Result(battle.Rounds) : null);
    }

    /// <summary>Other players are shown by an opaque tag and nickname only; of their wallet just the profile picture.</summary>
    public static TournamentUserData Public(string tag, string nickname, int? profileCard) =>
        new(tag, nickname, new Wallet { ProfileCollectionCard = profileCard }.ToData());

    /// <summary>A bot team's power: the average mana of its adults, rounded half to even, as for a player's team.</summary>
    public static int Power(BotOpponent opponent) =>
        (int)Math.Round(opponent.Slimes.Average(x => x.Mana.Sum), MidpointRounding.ToEven);
}
