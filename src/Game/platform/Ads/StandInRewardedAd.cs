namespace Hatchery.Platform.Ads;

/// <summary>
/// A loaded rewarded ad of the first stand-in network: shown once, it reports opening, the earned reward
/// (only when watched to the end), a failure to open and its closing, as the network's ad object does.
/// </summary>
public sealed class StandInRewardedAd
{
    private readonly float _seconds;
    private bool _used;

    internal StandInRewardedAd(string unitId, float seconds)
    {
        UnitId = unitId;
        _seconds = seconds;
    }

    public string UnitId { get; }
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<string>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !_used;

    /// <summary>Plays the ad; <paramref name="onUserEarnedReward"/> gets the reward's type and amount at its end.</summary>
    public void Show(Action<string, double> onUserEarnedReward)
    {
        if (_used)
        {
            OnAdFullScreenContentFailed?.Invoke("the ad was shown already");
            return;
        }
        _used = true;
        StandInAdScreen.Open("A", _seconds, () => OnAdFullScreenContentOpened?.Invoke(), outcome =>
        {
            switch (outcome)
            {
                case StandInAdOutcome.FailedToOpen:
                    OnAdFullScreenContentFailed?.Invoke("the ad screen could not be shown");
                    return;
                case StandInAdOutcome.Completed:
                    onUserEarnedReward("reward", 1);
                    break;
            }
            OnAdFullScreenContentClosed?.Invoke();
        });
    }

    public void Destroy() => _used = true;
}
