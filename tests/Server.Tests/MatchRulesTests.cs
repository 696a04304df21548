/*
 * Checks the tournament rules as pure functions, without a server. MatchRules turns a result into
 * a rating and closes the open battle; BattleRounds draws the round types from a seed, picks the
 * bot's fighter, plays a round and decides when the match is over. Every input, the time included,
 * is passed in, so each case can be worked out by hand.
 */
using Hatchery.Server.Pvp;
using Hatchery.Server.Slimes;

namespace Hatchery.Server.Tests;

public sealed class MatchRulesTests
{
    /// <summary>
    /// A win adds 20, a draw 5, and a loss takes 10. From 4 a loss would give -6, which is held at
    /// 0.
    /// </summary>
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
        // Only the opponent named by the battle's OpponentId gets the result; the other stays
        // unplayed with null.
        Assert.Equal([null, MatchRules.Draw], state.Opponents.Select(o => o.Result));
        Assert.Equal(1005, state.RankScore);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(2_000_000_000)]
    public void A_seed_draws_three_distinct_types_and_every_round_from_them_the_same_each_time(int seed)
    {
        var (parts, rounds) = BattleRounds.Draw(seed);

        Assert.Equal(3, parts.Distinct().Count());
        Assert.All(parts, t => Assert.InRange(t, 1, 6));
        Assert.Equal(5, rounds.Count);
        Assert.All(rounds, t => Assert.Contains(t, parts));
        // The same seed must give the same draw, or a battle's rounds could not be worked out
        // again from it.
        var again = BattleRounds.Draw(seed);
        Assert.Equal(parts, again.PartsTypes);
        Assert.Equal(rounds, again.RoundTypes);
    }

    [Fact]
    public void Seeds_reach_every_type()
    {
        Assert.Equal(Enumerable.Range(1, 6), Enumerable.Range(0, 200).SelectMany(seed => BattleRounds.Draw(seed).PartsTypes).Distinct().Order());
    }

    /// <summary>
    /// Three losses end a match as well, as in LLWL. After five rounds the larger count decides:
    /// WDLDW has two wins to one loss and is won, WLWLD is level and drawn. Where the match is not
    /// over, the result column is unused.
    /// </summary>
    [Theory]
    [InlineData("WWW", true, MatchRules.Win)]
    [InlineData("WW", false, 0)]
    [InlineData("WLWW", true, MatchRules.Win)]
    [InlineData("LLWL", true, MatchRules.Lose)]
    [InlineData("WLWLD", true, MatchRules.Draw)]
    [InlineData("WDLDW", true, MatchRules.Win)]
    [InlineData("DDDDD", true, MatchRules.Draw)]
    [InlineData("DDDD", false, 0)]
    public void A_match_ends_at_three_wins_or_after_round_five_with_the_result_of_its_wins(string rounds, bool over, int result)
    {
        var played = rounds.Select((c, i) => new PlayedRound(i + 1, 1, i, i, c switch { 'W' => MatchRules.Win, 'L' => MatchRules.Lose, _ => MatchRules.Draw })).ToList();

        Assert.Equal(over, BattleRounds.IsOver(played));
        if (over) Assert.Equal(result, BattleRounds.Result(played));
    }

    [Fact]
    public void The_opponent_sends_its_strongest_slime_by_plain_mana_and_the_earliest_on_a_tie()
    {
        static Slime Bot(long id, int head) => new() { Id = id, Mana = new SlimeParts { Head = head, Tail = 99 } };
        var left = new List<Slime> { Bot(1, 10), Bot(2, 30), Bot(3, 30), Bot(4, 20) };

        // For type 3 the head counts, so slimes 2 and 3 tie at 30 and the earlier one goes. For
        // type 1 all four are equal and the first goes.
        Assert.Equal(2, BattleRounds.EnemyFighter(left, 3).Id);
        Assert.Equal(1, BattleRounds.EnemyFighter(left, 1).Id);
    }

    /// <summary>
    /// The expected values imply a factor of 0.8 at happiness 10, 0.9 at 30, 1 at 50 and 1.2 at 90.
    /// Thus 25 gives 22.5 and rounds to 22, while 15 gives 13.5 and rounds to 14.
    /// </summary>
    [Theory]
    [InlineData(25, 30, 22)]
    [InlineData(15, 30, 14)]
    [InlineData(40, 50, 40)]
    [InlineData(40, 90, 48)]
    [InlineData(10, 10, 8)]
    public void The_players_fighter_has_its_mana_adjusted_by_happiness_halves_to_even(int mana, int happiness, int fighting)
    {
        var slime = new Slime { Mana = new SlimeParts { Eye = mana }, Happiness = happiness, HappinessUpdatedAt = 0, HappinessReduceSchedule = "60,60,60,60,60" };

        // The time equals HappinessUpdatedAt, so no happiness has worn off yet.
        Assert.Equal(fighting, BattleRounds.FightingMana(slime, 4, 0));
    }

    [Fact]
    public void A_round_pits_the_fighter_against_the_strongest_opponent_left_in_its_type()
    {
        static Slime With(long id, int eye) => new() { Id = id, Mana = new SlimeParts { Eye = eye }, Happiness = 50, HappinessReduceSchedule = "60" };
        var enemy = new List<Slime> { With(10, 30), With(11, 50), With(12, 40) };
        var battle = new OpenBattle { RoundTypes = [4, 4, 4, 4, 4], Rounds = [new PlayedRound(1, 4, 1, 11, MatchRules.Lose)] };

        var round = BattleRounds.Play(battle, enemy, With(2, 40), 0);

        // Opponent 11 already fought in round 1, which leaves 12 with 40 as the strongest. The
        // player's 40 at happiness 50 stays 40, hence the draw.
        Assert.Equal(new PlayedRound(2, 4, 2, 12, MatchRules.Draw), round);
    }
}
