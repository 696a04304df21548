/*
 * Finds the gallery's areas by reflection, creates each one and gathers their states into one
 * checked list. Matching filters the result of All(), so a bad or repeated name anywhere throws
 * even when the filter would leave it out.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Hatchery.Gallery;

/// <summary>Every state of every area, in area and state order; names must be unique, lower case, "area/state".</summary>
public static partial class GalleryCatalog
{
    public static IReadOnlyList<GalleryState> All()
    {
        // A new area is picked up just by implementing IGalleryArea, but needs a public
        // parameterless constructor for CreateInstance. Ordinal order by type name puts
        // StoreMailQuestStates before TournamentStates.
        var areas = typeof(GalleryCatalog).Assembly.GetTypes()
            .Where(t => typeof(IGalleryArea).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (IGalleryArea)Activator.CreateInstance(t)!);
        var states = areas.SelectMany(a => a.States()).ToList();
        foreach (var state in states)
        {
            if (!NamePattern().IsMatch(state.Name)) throw new InvalidOperationException($"Gallery state '{state.Name}' is not named \"area/state\" in lower case.");
        }
        // Names are compared exactly, which is enough because the pattern has already ruled out
        // capitals.
        var twice = states.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new InvalidOperationException($"Two gallery states are named '{twice.Key}'.");
        return states;
    }

    /// <summary>The states whose name contains <paramref name="filter"/> (all without one).</summary>
    public static IReadOnlyList<GalleryState> Matching(string? filter) =>
        All().Where(s => string.IsNullOrEmpty(filter) || s.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();

    [GeneratedRegex("^[a-z0-9-]+/[a-z0-9-]+$")]
    private static partial Regex NamePattern();
}
