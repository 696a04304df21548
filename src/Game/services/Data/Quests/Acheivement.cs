/*
 * Carries one achievement's progress, its completed and received flags, and its rewards.
 */
namespace Hatchery.Services.Data;

/// <summary>One achievement.</summary>
public sealed class Acheivement
{
    public int id;
    public string? title;
    public string? description;
    public int goal_value;
    public int current_value;
    public bool is_complete;
    public bool is_received;
    public List<Reward>? reward_items;
    public int acheivement;
    /// <summary>
    /// Starts as an empty set when omitted; an explicit null overwrites it.
    /// </summary>
    public AcheivementSet? data = new();
}
