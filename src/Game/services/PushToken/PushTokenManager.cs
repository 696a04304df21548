namespace Hatchery.Services.PushToken;

/// <summary>Push-token registration. Minimal until it is built: there is no push service to check.</summary>
public sealed class PushTokenManager
{
    public void Init(Action? callback = null) => callback?.Invoke();
}
