using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>One opposing team on offer, with the result once fought.</summary>
public sealed record OpposingTeamData(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("defend_team")] DefendTeamData DefendTeam,
    [property: JsonPropertyName("result_type")] int? ResultType);
