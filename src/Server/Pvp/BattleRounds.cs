using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;

namespace Hatchery.Server.Pvp;

/// <summary>
/// The rounds of a battle, decided on the server: the seed draws three of the six part types and the type judged in
/// each of the five rounds; the player sends any remaining slime with its happiness-adjusted mana, the opponent its
/// strongest remaining slime by plain mana (the earliest on a tie); higher wins, equal draws, both fighters leave.
/// The match ends after round 5 or at three wins.
/// </summary>
public static class BattleRounds
{
    public const int Rounds = 5;
    public const int TypesPerMatch = 3;
    public const int WinsToEnd = 3;

    /// <summary>Part types as the client numbers them: tail 1, body 2, head 3, eye 4, mouth 5, color 6.</summary>
    private static readonly string[] TypeNames = ["tail", "body", "head", "eye", "mouth", "color"];

    /// <summary>The match's three distinct part types and the type of each round, all from the seed.</summary>
    public static (List<int> PartsTypes, List<int> RoundTypes) Draw(int seed)
    {
        var random = new Random(seed);
        var pool = Enumerable.Range(1, TypeNames.Length).ToArray();
        random.Shuffle(pool);
        var parts = pool.Take(TypesPerMatch).ToList();
        var rounds = Enumerable.Range(0, Rounds).Select(_ => parts[random.Next(TypesPerMatch)]).ToList();
        return (parts, rounds);
    }

    public static (int Mine, int Theirs) Wins(IEnumerable<PlayedRound> rounds)
    {
        var list = rounds.ToList();
        return (list.Count(r => r.Result == MatchRules.Win), list.Count(r => r.Result == MatchRules.Lose));
    }

    public static bool IsOver(IReadOnlyCollection<PlayedRound> rounds)
    {
        var (mine, theirs) = Wins(rounds);
        return rounds.Count >= Rounds || mine >= WinsToEnd || theirs >= WinsToEnd;
    }

    /// <summary>The match's result from the rounds' wins.</summary>
    public static int Result(IEnumerable<PlayedRound> rounds)
    {
        var (mine, theirs) = Wins(rounds);
        return mine > theirs ? MatchRules.Win : mine < theirs ? MatchRules.Lose : MatchRules.Draw;
    }

    /// <summary>The opponent's fighter among the slimes not yet sent: the strongest by plain mana in the type, the earliest on a tie.</summary>
    public static Slime EnemyFighter(IReadOnlyList<Slime> left, int battleType)
    {
        var best = left[0];
        foreach (var slime in left)
            if (Mana(slime, battleType) > Mana(best, battleType))
                best = slime;
        return best;
    }

    /// <summary>Plays the next round with the player's fighter against the opponent's choice.</summary>
    public static PlayedRound Play(OpenBattle battle, IReadOnlyList<Slime> enemy, Slime mine, long now)
    {
        var round = battle.Rounds.Count + 1;
        var type = battle.RoundTypes[round - 1];
        var used = battle.Rounds.Select(r => r.EnemySlimeId).ToHashSet();
        var theirs = EnemyFighter(enemy.Where(s => !used.Contains(s.Id)).ToList(), type);
        var a = FightingMana(mine, type, now);
        var b = Mana(theirs, type);
        var result = a > b ? MatchRules.Win : a < b ? MatchRules.Lose : MatchRules.Draw;
        return new PlayedRound(round, type, mine.Id, theirs.Id, result);
    }

    public static int Mana(Slime slime, int battleType) => slime.Mana[TypeNames[battleType - 1]];

    /// <summary>The player's mana in the type as its happiness adjusts it: 41 to 60 plain, otherwise times the factor, rounded half to even.</summary>
    public static int FightingMana(Slime slime, int battleType, long now)
    {
        var factor = HappinessRule.ManaFactor(HappinessRule.Current(slime.Happiness, slime.HappinessUpdatedAt, slime.HappinessReduceSchedule, now));
        var mana = Mana(slime, battleType);
        return factor == 1f ? mana : (int)MathF.Round(mana * factor, MidpointRounding.ToEven);
    }
}
