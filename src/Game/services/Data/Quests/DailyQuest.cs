/*
 * Carries one quest's progress; being complete and having its reward received are separate flags.
 */
namespace Hatchery.Services.Data;

/// <summary>One daily quest.</summary>
public sealed class DailyQuest
{
    public int id;
    public string? title;
    public int goal_value;
    public int current_value;
    public bool is_complete;
    public bool is_received;
    public List<Reward>? reward_items;
}
