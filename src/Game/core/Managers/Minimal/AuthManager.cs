namespace Hatchery;

/// <summary>Sign-in and session. Minimal until the session is built: token refreshes are only counted.</summary>
public sealed class AuthManager
{
    private const string Tag = "AuthManager";

    public int RefreshCount { get; private set; }

    /// <summary>Refreshes the session token; with <paramref name="restartSession"/> a new server session follows.</summary>
    public void PostRefreshToken(bool restartSession, Action? callback)
    {
        RefreshCount++;
        Log.Info(Tag, "Token refresh asked for; the session is not built yet.");
        callback?.Invoke();
    }
}
