namespace Hatchery.Services.Data;

/// <summary>A collection completion reply.</summary>
public sealed class CollectionReward
{
    public List<Reward>? reward;
    public string? double_reward;
}
