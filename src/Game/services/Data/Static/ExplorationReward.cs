namespace Hatchery.Services.Data;

/// <summary>One reward band of an exploration region, by the total mana of the slimes sent (bounds included).</summary>
public sealed class ExplorationReward
{
    public int min_mana;
    public int max_mana;
    public List<Reward>? default_confirmed_reward_items;
    public List<Reward>? additional_confirmed_reward_items;
    public List<Reward>? additional_reward_items;
}
