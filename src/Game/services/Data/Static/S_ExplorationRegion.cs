/*
 * Describes an exploration region: its duration and slime limit, both as text, and its reward
 * bands.
 */
namespace Hatchery.Services.Data;

public sealed class S_ExplorationRegion : StaticDefaultData
{
    /// <summary>Whole seconds, as text.</summary>
    public string? exploration_time;
    public string? max_slime_count;
    public List<ExplorationReward>? rewards;
}
