using Hatchery.Server.Pvp;

namespace Hatchery.Server.Tests;

public sealed class MatchRulesTests
{
    [Theory]
    [InlineData(1000, MatchRules.Win, 1020)]
    [InlineData(1000, MatchRules.Draw, 1005)]
    [InlineData(1000, MatchRules.Lose, 990)]
    [InlineData(10, MatchRules.Lose, 0)]
    [InlineData(4, MatchRules.Lose, 0)]
    [InlineData(0, MatchRules.Lose, 0)]
    public void A_result_moves_the_rating_but_never_below_zero(int rating, int result, int after)
    {
        Assert.Equal(after, MatchRules.RatingAfter(rating, result));
    }

    [Fact]
    public void Settling_marks_the_opponent_and_closes_the_battle()
    {
        var state = new TournamentState
        {
            Opponents = [new BotOpponent { Id = 1 }, new BotOpponent { Id = 2 }],
            Battle = new OpenBattle { OpponentId = 2 },
        };

        MatchRules.Settle(state, MatchRules.Draw);

        Assert.Null(state.Battle);
        Assert.Equal([null, MatchRules.Draw], state.Opponents.Select(o => o.Result));
        Assert.Equal(1005, state.RankScore);
    }
}
