using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;

namespace Hatchery.Server.Pvp;

/// <summary>
/// The rules of one battle's outcome: the result codes, the rating change, the rewards and the day's first finish
/// paying three times; and the manas a reported win is judged with.
/// </summary>
public static class MatchRules
{
    public const int Win = 100;
    public const int Draw = 200;
    public const int Lose = 300;
    public const int DailyMultiplier = 3;

    private static readonly string[] BattleTypes = ["tail", "body", "head", "eye", "mouth", "color"];

    public static bool IsResult(int result) => result is Win or Draw or Lose;

    /// <summary>Win +20, draw +5, lose −10, never below 0.</summary>
    public static int RatingAfter(int rating, int result) => Math.Max(0, rating + result switch { Win => 20, Draw => 5, _ => -10 });

    /// <summary>The result's rewards as (reward code, amount), times the multiplier.</summary>
    public static IReadOnlyList<(string Code, int Amount)> Rewards(int result, int times) =>
        (result switch
        {
            Win => new[] { (RewardTypes.Shilling, 300), (RewardTypes.Exp, 20), (RewardTypes.Ruby, 5) },
            Draw => [(RewardTypes.Shilling, 150), (RewardTypes.Exp, 10)],
            _ => [(RewardTypes.Shilling, 50), (RewardTypes.Exp, 5)],
        }).Select(r => (r.Item1, r.Item2 * times)).ToList();

    /// <summary>Records the open battle's result on its opponent and the rating, and closes the battle.</summary>
    public static void Settle(TournamentState state, int result)
    {
        var open = state.Battle!;
        if (state.Opponents.FirstOrDefault(o => o.Id == open.OpponentId) is { } opponent)
            opponent.Result = result;
        state.RankScore = RatingAfter(state.RankScore, result);
        state.Battle = null;
    }

    /// <summary>Whether the team, as it was at the start, could have beaten the opponent under the client's battle rules.</summary>
    public static bool CouldWin(OpenBattle battle, BotOpponent opponent, long now) =>
        BattlePlausibility.CanWin(
            battle.Team.Select(x => FightingMana(x, battle.StartedAt, now)).ToList(),
            opponent.Slimes.Select(PlainMana).ToList());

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
}
