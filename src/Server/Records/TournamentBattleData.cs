using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>
/// The battle in progress: the opponent's five slimes and the opponent, the match's three part types, the rounds the
/// server has decided so far with the wins they give, and the round to play next with its part type (0 once it is over).
/// </summary>
public sealed record TournamentBattleData(
    [property: JsonPropertyName("opposing_team")] IReadOnlyList<SlimeData> OpposingTeam,
    [property: JsonPropertyName("user")] TournamentUserData User,
    [property: JsonPropertyName("parts_types")] IReadOnlyList<int> PartsTypes,
    [property: JsonPropertyName("rounds")] IReadOnlyList<TournamentRoundData> Rounds,
    [property: JsonPropertyName("round")] int Round,
    [property: JsonPropertyName("battle_type")] int BattleType,
    [property: JsonPropertyName("my_win_count")] int MyWinCount,
    [property: JsonPropertyName("enemy_win_count")] int EnemyWinCount,
    [property: JsonPropertyName("is_end")] bool IsEnd,
    [property: JsonPropertyName("result_type")] int? ResultType);
