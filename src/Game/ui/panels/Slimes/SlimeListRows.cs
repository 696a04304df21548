using System.Globalization;
using Hatchery.Game.State;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// Which slimes the slime list shows and in what order: the home slimes (out exploring included), after the garden
/// slimes in the garden's list; within each group the pinned ones first, each part in the chosen order.
/// </summary>
public static class SlimeListRows
{
    public const string HomeLabelKey = "슬라임";
    public const string GardenLabelKey = "보관된 슬라임";

    public static List<Data.Slime> Ordered(GameManager game, bool isGarden, int key, bool reverse)
    {
        var rows = new List<Data.Slime>();
        if (isGarden) AddGroup(rows, game.GardenSlimeList.Values, key, reverse);
        AddGroup(rows, HomeSlimes(game), key, reverse);
        return rows;
    }

    /// <summary>The slimes that live at home, out exploring or not.</summary>
    public static List<Data.Slime> HomeSlimes(GameManager game) =>
        game.YardSlimeList.Values.Concat(game.YardExplorationSlimeList.Values).ToList();

    /// <summary>"{label} {count}/{capacity}" for the list's mode.</summary>
    public static string CountText(GameManager game, bool isGarden, Func<string, string> text) => isGarden
        ? string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", text(GardenLabelKey), game.GardenSlimeList.Count, game.MaxGardenSlimeCount)
        : string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", text(HomeLabelKey), HomeSlimes(game).Count, game.MaxSlimeCount);

    /// <summary>The row's mark: "both" exploring from the garden, "green" exploring, "blue" in the garden, else none.</summary>
    public static string Mark(GameManager game, Data.Slime slime)
    {
        // One look-up a row: the list's views would build a map of every slime for each row.
        var exploring = game.SlimeList.TryGetValue(slime.id, out var record) && record.is_exploration;
        var garden = game.GetSlimeControllerType(slime) == Define.SlimeControllerType.Garden;
        return exploring && garden ? "both" : exploring ? "green" : garden ? "blue" : "";
    }

    private static void AddGroup(List<Data.Slime> rows, IEnumerable<Data.Slime> slimes, int key, bool reverse)
    {
        var group = slimes.ToList();
        SlimeListOrder.Sort(group, key, reverse);
        rows.AddRange(group.Where(s => s.is_pinned));
        rows.AddRange(group.Where(s => !s.is_pinned));
    }
}
