using Hatchery.Services.Data;

namespace Hatchery.UI.Scenes;

/// <summary>The parts book's order: by rating (ascending or reversed, stable), the player's own parts first.</summary>
public static class PartsBookOrder
{
    /// <summary>The ratings the sort knows, lowest first; any other code sorts before all of them.</summary>
    private static readonly string[] Ratings = ["common", "rare", "legendary", "arcane", "celestial", "mystic"];

    public static List<S_Parts> Sort(IEnumerable<S_Parts> parts, bool reverse)
    {
        int Key(S_Parts part) => Array.IndexOf(Ratings, part.parts_rating ?? "");
        return reverse ? parts.OrderByDescending(Key).ToList() : parts.OrderBy(Key).ToList();
    }

    /// <summary>The sorted parts with the owned ones moved to the front, each group keeping the sorted order.</summary>
    public static List<(S_Parts Part, bool Owned)> Arrange(IEnumerable<S_Parts> parts, IEnumerable<int> owned, bool reverse)
    {
        var mine = owned.ToHashSet();
        var sorted = Sort(parts, reverse);
        return sorted.Where(p => mine.Contains(p.id)).Select(p => (p, true))
            .Concat(sorted.Where(p => !mine.Contains(p.id)).Select(p => (p, false))).ToList();
    }
}
