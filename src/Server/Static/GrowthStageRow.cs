using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>A row of the static table read by the server's rules.</summary>
public sealed record GrowthStageRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("need_growth_exp")] int NeedGrowthExp,
    [property: JsonPropertyName("growth_stage_group")] int GrowthStageGroup);
