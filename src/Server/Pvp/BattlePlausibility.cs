namespace Hatchery.Server.Pvp;

/// <summary>
/// Whether a reported win could have happened under the client's battle rules: three of the six part types are drawn,
/// each round judges one of the three, the opponent sends its strongest remaining slime by plain mana (the earliest on a
/// tie), the player any remaining slime with its happiness-adjusted mana; higher wins, equal draws, both fighters leave;
/// the match ends after round 5 or at three wins. A win is plausible when some draw and some choice of fighters wins.
/// </summary>
public static class BattlePlausibility
{
    public const int Types = 6;
    private const int TypesPerMatch = 3;
    private const int Rounds = 5;
    private const int WinsToEnd = 3;

    /// <param name="mine">The player's fighters: per slime, the adjusted mana of each part type.</param>
    /// <param name="theirs">The opponent's fighters: per slime, the plain mana of each part type.</param>
    public static bool CanWin(IReadOnlyList<int[]> mine, IReadOnlyList<int[]> theirs)
    {
        for (var a = 0; a < Types; a++)
        for (var b = a + 1; b < Types; b++)
        for (var c = b + 1; c < Types; c++)
            if (Search([a, b, c], mine, theirs, (1 << mine.Count) - 1, (1 << theirs.Count) - 1, 1, 0, 0))
                return true;
        return false;
    }

    private static bool Search(int[] drawn, IReadOnlyList<int[]> mine, IReadOnlyList<int[]> theirs,
        int myLeft, int theirLeft, int round, int myWins, int theirWins)
    {
        if (round > Rounds || myWins >= WinsToEnd || theirWins >= WinsToEnd || myLeft == 0 || theirLeft == 0)
            return myWins > theirWins;
        for (var t = 0; t < TypesPerMatch; t++)
        {
            var type = drawn[t];
            var enemy = Strongest(theirs, theirLeft, type);
            for (var m = 0; m < mine.Count; m++)
            {
                if ((myLeft & (1 << m)) == 0)
                    continue;
                var mana = mine[m][type];
                var against = theirs[enemy][type];
                var won = mana > against ? 1 : 0;
                var lost = mana < against ? 1 : 0;
                if (Search(drawn, mine, theirs, myLeft & ~(1 << m), theirLeft & ~(1 << enemy), round + 1, myWins + won, theirWins + lost))
                    return true;
            }
        }
        return false;
    }

    private static int Strongest(IReadOnlyList<int[]> team, int left, int type)
    {
        var best = -1;
        for (var i = 0; i < team.Count; i++)
            if ((left & (1 << i)) != 0 && (best < 0 || team[i][type] > team[best][type]))
                best = i;
        return best;
    }
}
