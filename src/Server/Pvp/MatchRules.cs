using Hatchery.Server.Rules;

namespace Hatchery.Server.Pvp;

/// <summary>The rules of one battle's outcome: the result codes, the rating change, the rewards and the day's first finish paying three times.</summary>
public static class MatchRules
{
    public const int Win = 100;
    public const int Draw = 200;
    public const int Lose = 300;
    public const int DailyMultiplier = 3;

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
}
