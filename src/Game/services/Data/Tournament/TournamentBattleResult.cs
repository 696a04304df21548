using System.Text.Json.Serialization;

namespace Hatchery.Services.Data;

/// <summary>The result of a battle.</summary>
public sealed class TournamentBattleResult
{
    public TournamentTeam? team;
    public List<Reward>? reward;
    public string? double_reward;
    public bool is_multiple_reward;
    /// <summary>Not sent: the new rank score less the previous one.</summary>
    [JsonIgnore] public int scoreDiff;
}
