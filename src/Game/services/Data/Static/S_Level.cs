namespace Hatchery.Services.Data;

/// <summary>A player level; keyed by <c>level</c>, not derived from the shared row columns.</summary>
public sealed class S_Level
{
    public int level;
    public int need_exp;
    public List<Reward>? reward_items;
}
