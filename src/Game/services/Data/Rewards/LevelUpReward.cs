namespace Hatchery.Services.Data;

/// <summary>A level-up reward reply.</summary>
public sealed class LevelUpReward
{
    public List<Reward>? reward;
    public string? double_reward;
}
