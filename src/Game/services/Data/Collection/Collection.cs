namespace Hatchery.Services.Data;

/// <summary>The player's progress in one collection.</summary>
public sealed class Collection
{
    public int collection;
    public int total_cards_count;
    public int collect_cards_count;
    public bool is_received_reward;
}
