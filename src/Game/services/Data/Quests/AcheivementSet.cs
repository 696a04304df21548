namespace Hatchery.Services.Data;

/// <summary>The set an achievement belongs to; nothing reads it.</summary>
public sealed class AcheivementSet
{
    public int setId;
    public string? setTitle;
    public string? setDescription;
    public int setGoal_value;
    public int setCurrent_value;
    public bool set_is_complete;
    public bool set_is_received;
    public List<Reward>? set_reward_items;
}
