namespace Hatchery.Game.State;

/// <summary>The server-backed doubling of a reward just granted, paid by an ad or an ad-skip ticket.</summary>
public sealed partial class GameManager
{
    public const string RewardDoublePath = "/v1/item/reward/double/";

    /// <summary>
    /// Asks the server to grant the reward of <paramref name="doubleRewardId"/> once more; <paramref name="useTicket"/> is
    /// "True" or "False". A repeat while the first is on its way is not sent.
    /// </summary>
    public void PostRewardDouble(string doubleRewardId, string useTicket, Action? onSuccess, Action? onFailed = null)
    {
        Send(Define.HTTP_TYPE.Post, RewardDoublePath, text =>
        {
            Log.Info(Tag, "PostRewardDouble Succeed: " + text);
            onSuccess?.Invoke();
        }, text =>
        {
            Log.Info(Tag, "PostRewardDouble Fail: " + text);
            onFailed?.Invoke();
        }, true, ("double_reward_uuid", doubleRewardId), ("use_ad_block_ticket", useTicket));
    }
}
