using Hatchery.Services.Data;

namespace Hatchery.UI.Popups;

/// <summary>The reward rules every reward list and popup shares: the order of rewards and the amounts shown.</summary>
public static class RewardOrder
{
    /// <summary>By goods id, rewards without one first; equal keys keep their order.</summary>
    public static IEnumerable<Reward> ByGoods(IEnumerable<Reward> rewards) => rewards.OrderBy(r => r.goods ?? int.MinValue);

    /// <summary>A received amount: a whole number drawn from the range, both ends included.</summary>
    public static int Drawn(Reward reward, Random random) =>
        reward.max_quantity <= reward.min_quantity ? reward.min_quantity : random.Next(reward.min_quantity, reward.max_quantity + 1);
}
