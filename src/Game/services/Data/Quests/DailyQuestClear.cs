namespace Hatchery.Services.Data;

/// <summary>The reward for clearing every daily quest.</summary>
public sealed class DailyQuestClear
{
    public bool is_complete;
    public bool is_received;
    public List<Reward>? reward_items;
}
