using Hatchery.Services.Data;

namespace Hatchery.Game.State;

/// <summary>The views of the slime list that the screens and the world read; each builds a new map or list, the records are shared.</summary>
public static class SlimeLists
{
    public static Dictionary<int, Slime> Garden(IReadOnlyDictionary<int, Slime> slimes) => Where(slimes, s => s.is_stored);

    public static Dictionary<int, Slime> Yard(IReadOnlyDictionary<int, Slime> slimes) => Where(slimes, s => !s.is_exploration && !s.is_stored);

    public static Dictionary<int, Slime> Exploration(IReadOnlyDictionary<int, Slime> slimes) => Where(slimes, s => s.is_exploration);

    public static Dictionary<int, Slime> YardExploration(IReadOnlyDictionary<int, Slime> slimes) => Where(slimes, s => s.is_exploration && !s.is_stored);

    public static bool IsAdult(Slime slime) => slime.StageGroup == Define.GrowthStage.Adult;

    /// <summary>Whether a yard slime and whether a garden slime can be cared for now, found without building views.</summary>
    public static (bool Yard, bool Garden) CareDue(Dictionary<int, Slime> slimes)
    {
        bool yard = false, garden = false;
        foreach (var slime in slimes.Values)
        {
            if (slime.CareRemainTime > 0) continue;
            if (slime.is_stored) garden = true;
            else if (!slime.is_exploration) yard = true;
        }
        return (yard, garden);
    }

    /// <summary>The slimes a controller of <paramref name="type"/> shows; an unknown type shows none.</summary>
    public static List<Slime> For(Define.SlimeControllerType type, IReadOnlyDictionary<int, Slime> slimes, IReadOnlyDictionary<int, Slime> alchemy) => type switch
    {
        Define.SlimeControllerType.All or Define.SlimeControllerType.Exploration => slimes.Values.ToList(),
        Define.SlimeControllerType.Home => Yard(slimes).Values.ToList(),
        Define.SlimeControllerType.Garden => Garden(slimes).Values.ToList(),
        Define.SlimeControllerType.Alchemy => alchemy.Values.ToList(),
        Define.SlimeControllerType.Kitchen => Yard(slimes).Values.Where(s => IsAdult(s) && !s.is_pinned).ToList(),
        Define.SlimeControllerType.HomeAdult => Yard(slimes).Values.Where(IsAdult).ToList(),
        Define.SlimeControllerType.AllAdult or Define.SlimeControllerType.Tournament => slimes.Values.Where(IsAdult).ToList(),
        _ => new List<Slime>(),
    };

    /// <summary>
    /// A new slime's default name: <paramref name="baseName"/> followed by the first of 1 to 100 that no slime bears yet,
    /// or the empty text when all hundred are taken.
    /// </summary>
    public static string DefaultName(string baseName, IEnumerable<Slime> slimes)
    {
        var taken = slimes.Select(s => s.name).Where(n => n != null).ToHashSet(StringComparer.Ordinal);
        for (var n = 1; n <= 100; n++)
        {
            var candidate = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", baseName, n);
            if (!taken.Contains(candidate)) return candidate;
        }
        return "";
    }

    private static Dictionary<int, Slime> Where(IReadOnlyDictionary<int, Slime> slimes, Func<Slime, bool> take)
    {
        var view = new Dictionary<int, Slime>();
        foreach (var (id, slime) in slimes)
        {
            if (take(slime)) view[id] = slime;
        }
        return view;
    }
}
