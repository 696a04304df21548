using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>One decided round: its part type, both fighters and the result for the player.</summary>
public sealed record TournamentRoundData(
    [property: JsonPropertyName("round")] int Round,
    [property: JsonPropertyName("battle_type")] int BattleType,
    [property: JsonPropertyName("my_slime_id")] long MySlimeId,
    [property: JsonPropertyName("enemy_slime_id")] long EnemySlimeId,
    [property: JsonPropertyName("result_type")] int ResultType);
