using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The season and the opposing teams on offer.</summary>
public sealed record OpponentsData(
    [property: JsonPropertyName("season")] SeasonData Season,
    [property: JsonPropertyName("teams")] OpposingTeamsData Teams);
