namespace Hatchery.Services.Data;

/// <summary>The care reply: the slime after care and what it earned.</summary>
public sealed class SlimeReward
{
    public Slime? slime;
    public List<Reward>? reward;
    public string? double_reward;
}
