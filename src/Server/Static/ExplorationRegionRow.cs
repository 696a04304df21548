using System.Globalization;
using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>An exploration region: its duration (seconds, as text in the table) and its reward bands.</summary>
public sealed record ExplorationRegionRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("exploration_time")] string ExplorationTime,
    [property: JsonPropertyName("max_slime_count")] string MaxSlimeCount,
    [property: JsonPropertyName("rewards")] IReadOnlyList<RewardBand> Rewards)
{
    public int Seconds => int.Parse(ExplorationTime, CultureInfo.InvariantCulture);

    public int MaxSlimes => int.TryParse(MaxSlimeCount, CultureInfo.InvariantCulture, out var n) ? n : 5;
}
