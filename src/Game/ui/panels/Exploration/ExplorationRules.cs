using System.Globalization;

namespace Hatchery.UI.Panels.Exploration;

/// <summary>The exploration screens' plain rules: the reward band of a team's mana, the clock text and the quick-finish price.</summary>
public static class ExplorationRules
{
    public const int Slots = 5;
    public const float ShortenSeconds = 900;
    public const int MaxShortenings = 3;
    public const double AdPauseSeconds = 180;

    /// <summary>The first band whose bounds (both included) hold <paramref name="value"/>; -1 when none does.</summary>
    public static int FindIndexInRange(IReadOnlyList<Data.ExplorationReward>? list, int value)
    {
        if (list == null) return -1;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].min_mana <= value && value <= list[i].max_mana) return i;
        }
        return -1;
    }

    public static Data.ExplorationReward? BandOf(Data.S_ExplorationRegion? region, int totalMana) =>
        region?.rewards is { } bands && FindIndexInRange(bands, totalMana) is var i and >= 0 ? bands[i] : null;

    /// <summary>The region's duration in whole seconds; 0 when its text does not read.</summary>
    public static int Seconds(Data.S_ExplorationRegion? region) =>
        int.TryParse(region?.exploration_time, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 0;

    /// <summary>"HH:MM:SS" of the hours component, minutes and whole seconds (days are not shown, fractions dropped).</summary>
    public static string Clock(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>One ruby per started minute left.</summary>
    public static int RubyPrice(double seconds) => (int)Math.Ceiling(seconds / 60.0);

    public static string SlimeIds(IEnumerable<Data.Slime> slimes) =>
        string.Join(",", slimes.Select(s => s.id.ToString(CultureInfo.InvariantCulture)));
}
