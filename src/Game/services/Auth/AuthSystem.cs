/*
 * Routes each sign-in operation to the provider registered for its type and adds analytics once
 * the provider succeeds. Init has to run first: until then the table is empty and TryGet turns
 * each call into an immediate failure. AuthManager hands in success callbacks that already record
 * or reset the session, so an event sent here goes out after the session has changed. Failure
 * texts pass from the provider to the caller untouched.
 */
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

    private readonly IAuthContext _context;
    private readonly AuthManager _session;
    private readonly Dictionary<Define.AuthType, TavrinAuth> _auths = new();

    public AuthSystem(IAuthContext context, AuthManager session)
    {
        _context = context;
        _session = session;
    }

    public IReadOnlyDictionary<Define.AuthType, TavrinAuth> Auths => _auths;

    public void Init()
    {
        var platform = _context.SignInPlatform;
        // A repeated Init starts from fresh providers. Building GuestAuth also tells the save
        // store to keep the guest code apart, so this does more than fill the table.
        _auths.Clear();
        _auths[Define.AuthType.Guest] = new GuestAuth(_context);
        _auths[Define.AuthType.Email] = new EmailAuth(_context);
        _auths[Define.AuthType.Google] = new TavrinGoogleAuth(platform.GameService, _context, _session);
        _auths[Define.AuthType.Apple] = new TavrinAppleAuth(platform.Apple, _context);
        _auths[Define.AuthType.GameCenter] = new GameCenterAuth();
    }

    public void SignIn(Define.AuthType type, LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        if (!TryGet(type, onFailed, out var auth)) return;
        auth.SignIn(loginData, info =>
        {
            onSuccess?.Invoke(info);
            // A sign-in may create the account, for example a guest without a saved code. The
            // reply's is_register then decides between the SignUp and Login events.
            if (info.is_register)
            {
                _context.SendEvent("completed_signup", "page", "loading");
                _context.SendEvent(AnalyticsManager.DefaultAnalytics.SignUp, "type", auth.ID);
            }
            else
            {
                _context.SendEvent(AnalyticsManager.DefaultAnalytics.Login, "type", auth.ID);
            }
        }, onFailed);
    }

    public void SignUp(Define.AuthType type, LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        if (!TryGet(type, onFailed, out var auth)) return;
        auth.SignUp(loginData, info =>
        {
            onSuccess?.Invoke(info);
            _context.SendEvent(AnalyticsManager.DefaultAnalytics.SignUp, "type", auth.ID);
        }, onFailed);
    }

    public void SignOut(Define.AuthType type, Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed)
    {
        if (!TryGet(type, onFailed, out var auth)) return;
        // The info is null for providers that sign out without a request, so nothing here reads
        // it.
        auth.SignOut(info =>
        {
            onSuccess?.Invoke(info);
            _context.SendEventNoParameter(AnalyticsManager.DefaultAnalytics.SignOut);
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
        // On false the out value is null, so callers must return without using it.
        if (_auths.TryGetValue(type, out auth!)) return true;
        Log.Warning(Tag, $"No sign-in provider for {type}");
        onFailed?.Invoke("");
        return false;
    }
}
