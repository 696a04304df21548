namespace Hatchery.Services.Data;

/// <summary>A quest reward reply.</summary>
public sealed class QuestReward
{
    public List<Reward>? reward;
    public string? double_reward;
}
