using Hatchery.Platform.SignIn;
using Hatchery.Services.Analytics;
using Hatchery.Services.Data;

namespace Hatchery.Services.Auth;

/// <summary>
/// The sign-in providers by sign-in type. An operation goes to the provider of its type; the analytics of a
/// successful operation follow the caller's own success callback.
/// </summary>
public sealed class AuthSystem
{
    private const string Tag = "AuthSystem";

    private readonly Dictionary<Define.AuthType, TavrinAuth> _auths = new();

    public IReadOnlyDictionary<Define.AuthType, TavrinAuth> Auths => _auths;

    public void Init()
    {
        var platform = SignInPlatform.For(EngineHost.Current);
        _auths.Clear();
        _auths[Define.AuthType.Guest] = new GuestAuth();
        _auths[Define.AuthType.Email] = new EmailAuth();
        _auths[Define.AuthType.Google] = new TavrinGoogleAuth(platform.GameService);
        _auths[Define.AuthType.Apple] = new TavrinAppleAuth(platform.Apple);
        _auths[Define.AuthType.GameCenter] = new GameCenterAuth();
    }

    public void SignIn(Define.AuthType type, LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        if (!TryGet(type, onFailed, out var auth)) return;
        auth.SignIn(loginData, info =>
        {
            onSuccess?.Invoke(info);
            if (info.is_register)
            {
                Managers.Analytics.SendEvent("completed_signup", "page", "loading");
                Managers.Analytics.SendEvent(AnalyticsManager.DefaultAnalytics.SignUp, "type", auth.ID);
            }
            else
            {
                Managers.Analytics.SendEvent(AnalyticsManager.DefaultAnalytics.Login, "type", auth.ID);
            }
        }, onFailed);
    }

    public void SignUp(Define.AuthType type, LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        if (!TryGet(type, onFailed, out var auth)) return;
        auth.SignUp(loginData, info =>
        {
            onSuccess?.Invoke(info);
            Managers.Analytics.SendEvent(AnalyticsManager.DefaultAnalytics.SignUp, "type", auth.ID);
        }, onFailed);
    }

    public void SignOut(Define.AuthType type, Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed)
    {
        if (!TryGet(type, onFailed, out var auth)) return;
        auth.SignOut(info =>
        {
            onSuccess?.Invoke(info);
            Managers.Analytics.SendEventNoParameter(AnalyticsManager.DefaultAnalytics.SignOut);
        }, onFailed);
    }

    public void Sync(Define.AuthType type, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        if (!TryGet(type, onFailed, out var auth)) return;
        auth.Sync(onSuccess, onFailed);
    }

    // A type without a provider fails at once, so no caller waits for an answer that never comes.
    private bool TryGet(Define.AuthType type, Action<string>? onFailed, out TavrinAuth auth)
    {
        if (_auths.TryGetValue(type, out auth!)) return true;
        Log.Warning(Tag, $"No sign-in provider for {type}");
        onFailed?.Invoke("");
        return false;
    }
}
