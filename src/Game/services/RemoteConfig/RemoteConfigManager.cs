namespace Hatchery.Services.RemoteConfig;

/// <summary>Remote configuration. Minimal until it is built: the defaults (no review, no maintenance).</summary>
public sealed class RemoteConfigManager
{
    public bool IsReviewing => false;

    public void Init(Action? callback) => callback?.Invoke();
}
