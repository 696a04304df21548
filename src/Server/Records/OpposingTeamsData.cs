using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The opposing teams offered and when they were last refreshed.</summary>
public sealed record OpposingTeamsData(
    [property: JsonPropertyName("opposing_teams")] IReadOnlyList<OpposingTeamData> OpposingTeams,
    [property: JsonPropertyName("refresh_at")] string RefreshAt,
    [property: JsonPropertyName("refresh_time")] int RefreshTime);
