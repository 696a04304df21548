using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A defending team: its player, its power and the slime that represents it.</summary>
public sealed record DefendTeamData(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("user")] TournamentUserData User,
    [property: JsonPropertyName("team_score")] int TeamScore,
    [property: JsonPropertyName("represent_slime")] SlimeData RepresentSlime);
