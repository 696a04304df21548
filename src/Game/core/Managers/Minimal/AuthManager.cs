namespace Hatchery;

/// <summary>
/// Sign-in and session. Minimal until the session is built: it holds a user and a token when
/// given one, token refreshes are only counted, and every sign-in reports a failure, so the
/// start-up offers its retry.
/// </summary>
public sealed class AuthManager
{
    private const string Tag = "AuthManager";

    public Data.User? User { get; set; }
    public Data.Token? Token { get; set; }
    public string? AccessToken => Token?.access_token;
    public string? RefreshToken => Token?.refresh_token;
    public int RefreshCount { get; private set; }

    public void Init(Action? callback = null) => callback?.Invoke();

    public void SignIn(Define.AuthType type, Data.LoginData? loginData, Action<Data.UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        NotBuilt(onFailed);

    public void SignUp(Define.AuthType type, Data.LoginData? loginData, Action<Data.UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        NotBuilt(onFailed);

    public void Sync(Define.AuthType type, Action<Data.UserInfoDataPacket>? onSuccess, Action<string>? onFailed) => NotBuilt(onFailed);

    /// <summary>Refreshes the session token; with <paramref name="isSessionRestart"/> a new server session follows.</summary>
    public void PostRefreshToken(bool isSessionRestart, Action? action)
    {
        RefreshCount++;
        Log.Info(Tag, "Token refresh asked for; the session is not built yet.");
        action?.Invoke();
    }

    private static void NotBuilt(Action<string>? onFailed)
    {
        Log.Warning(Tag, "Sign-in is not built yet.");
        onFailed?.Invoke("");
    }
}
