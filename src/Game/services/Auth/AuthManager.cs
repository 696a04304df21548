using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Services.Auth;

/// <summary>
/// Who is signed in: the user record and the session tokens, both in memory only. Sends sign-in, sign-up, link and
/// sign-out to the providers and records the result, keeps the access token fresh (a check every second that
/// refreshes it once less than an hour is left), and opens and closes the session on the game server.
/// Tokens are secrets: no log line carries one.
/// </summary>
public sealed class AuthManager
{
    private const string Tag = "AuthManager";
    public const string RefreshPath = "/v1/auth/token/refresh/";
    public const string SessionPath = "/v1/management/session/";
    public const string FirstUserSetKey = "firstUserSetKey";
    /// <summary>The check starts no refresh this soon after a good one: short-lived tokens or a clock that runs ahead must not refresh back to back.</summary>
    public const double MinRefreshIntervalSeconds = 60;

    private readonly string _firstUserSetKey = FirstUserSetKey;
    private readonly IAuthContext _context;
    private readonly AuthSystem _authSystem;
    private readonly List<RefreshWaiter> _refreshWaiters = new();
    private User? _user;
    private Token? _token;
    private bool _isUserFirstSet;
    private readonly float _oneSecond = 1f;
    private RoutineHandle? _checkRoutine;
    private double? _refreshSentAt;
    private double? _lastRefreshAt;
    // Bumped by every sign-in and reset, so a refresh answered after the session changed is not applied to the new one.
    private int _sessionGeneration;

    public AuthManager(IAuthContext context)
    {
        _context = context;
        _authSystem = new AuthSystem(context, this);
    }

    /// <summary>Raised every time the signed-in user record is replaced.</summary>
    public event Action<User>? UserChanged;

    public User? User
    {
        get => _user;
        set
        {
            _user = value;
            if (value == null) return;
            UserChanged?.Invoke(value);
            if (IsUserFirstSet) return;
            _isUserFirstSet = true;
            _context.Prefs.SetInt(_firstUserSetKey, 1);
            _context.ScheduleAppOpen();
        }
    }

    public Token? Token
    {
        get => _token;
        set => _token = value;
    }

    public string? AccessToken => _token?.access_token;
    public string? RefreshToken => _token?.refresh_token;

    public bool IsUserFirstSet
    {
        get
        {
            if (_isUserFirstSet) return true;
            _isUserFirstSet = _context.Prefs.GetInt(_firstUserSetKey) == 1;
            return _isUserFirstSet;
        }
    }

    public AuthSystem AuthSystem => _authSystem;

    /// <summary>A refresh request is on its way and has not been answered (nor timed out) yet.</summary>
    public bool IsRefreshInFlight =>
        _refreshSentAt is { } sent && Now - sent < _context.RequestTimeout + 5;

    private double Now => _context.Now;

    public void Init(Action? callback = null)
    {
        _authSystem.Init();
        callback?.Invoke();
    }

    public void SignIn(Define.AuthType type, LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        _authSystem.SignIn(type, loginData, Recorded(onSuccess), onFailed);

    public void SignUp(Define.AuthType type, LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        _authSystem.SignUp(type, loginData, Recorded(onSuccess), onFailed);

    public void Sync(Define.AuthType type, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        _authSystem.Sync(type, Recorded(onSuccess), onFailed);

    public void SignOut(Define.AuthType type, Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed)
    {
        if (type == Define.AuthType.None)
        {
            ResetUserInformation(null);
            return;
        }
        _authSystem.SignOut(type, info =>
        {
            ResetUserInformation(info);
            onSuccess?.Invoke(info);
        }, onFailed);
    }

    public void SetUserInformation(UserInfoDataPacket info)
    {
        Log.Info(Tag, "유저 정보 저장 성공");
        _sessionGeneration++;
        User = info.user;
        Token = info.token;
        RestartCheckRefreshToken();
        _context.SetPushTokenToServer();
        if (info.is_register)
        {
            _context.ResetTutorial();
            _context.SendEvent("completed_signup", "page", "loading");
        }
        if (info.user != null) _context.SetAttributionUser(info.user);
        StartSession();
    }

    public void ResetUserInformation(UserInfoDataPacket? info)
    {
        // Queued while the user and the token are still held, so the withdrawal names the user and carries the session.
        if (_user != null) _context.RemovePushTokenToServer();
        _sessionGeneration++;
        _user = null;
        Token = null;
        RestartCheckRefreshToken();
        CloseSession();
    }

    public void RestartCheckRefreshToken()
    {
        _context.StopRoutine(_checkRoutine);
        _checkRoutine = _context.StartRoutine(CheckTokenRefresh());
    }

    public IEnumerator CheckTokenRefresh()
    {
        while (true)
        {
            if (IsRefreshDue()) PostRefreshToken(false, null);
            yield return new WaitRealSeconds(_oneSecond);
        }
    }

    /// <summary>
    /// Refreshes the access token. <paramref name="action"/> runs after a new token is held, or after a session expiry
    /// has reset the session and asked for the sign-in scene; every other failure reaches <paramref name="onFailed"/>
    /// with the reply text (empty without a usable reply), so a caller that waits can offer a retry.
    /// A call while a refresh is on its way waits for that one instead of being dropped as a duplicate.
    /// </summary>
    public void PostRefreshToken(bool isSessionRestart, Action? action, Action<string>? onFailed = null)
    {
        _refreshWaiters.Add(new RefreshWaiter(isSessionRestart, action, onFailed));
        if (IsRefreshInFlight) return;
        _refreshSentAt = Now;
        var generation = _sessionGeneration;
        var packet = new Packet(Define.HTTP_TYPE.Post, RefreshPath);
        packet.AddFormField("refresh", RefreshToken ?? "");
        packet.SetCallback(text => RefreshSucceeded(text, generation), RefreshFailed);
        _context.AddPacket(packet);
    }

    public void StartSession()
    {
        Log.Info(Tag, "StartSession start");
        var packet = new Packet(Define.HTTP_TYPE.Post, SessionPath);
        packet.SetCallback(_ => Log.Info(Tag, "StartSession Succeed"), _ => Log.Info(Tag, "StartSession failed"));
        _context.AddPacket(packet);
    }

    public void CloseSession()
    {
        Log.Info(Tag, "CloseSession Start");
        var packet = new Packet(Define.HTTP_TYPE.Delete, SessionPath);
        packet.SetCallback(_ => Log.Info(Tag, "CloseSession Succeed"), _ => Log.Info(Tag, "CloseSession failed"));
        _context.AddPacket(packet);
    }

    private bool IsRefreshDue()
    {
        var token = _token;
        if (token == null || string.IsNullOrEmpty(token.refresh_token) || string.IsNullOrEmpty(token.access_token)
            || string.IsNullOrEmpty(token.expired_at)) return false;
        if (IsRefreshInFlight) return false;
        if (_lastRefreshAt is { } last && Now - last < MinRefreshIntervalSeconds) return false;
        return token.IsExpired();
    }

    private Action<UserInfoDataPacket> Recorded(Action<UserInfoDataPacket>? onSuccess) => info =>
    {
        SetUserInformation(info);
        onSuccess?.Invoke(info);
    };

    private void RefreshSucceeded(string text, int generation)
    {
        _refreshSentAt = null;
        var token = DataJson.TryParse<UserTokenPacket>(text)?.data;
        if (token == null)
        {
            Log.Warning(Tag, "토큰 리프레시 실패: the reply holds no token");
            FailWaiters("");
            return;
        }
        Log.Info(Tag, "토큰 리프레시 성공: ");
        var waiters = TakeWaiters();
        if (generation == _sessionGeneration)
        {
            Token = token;
            _lastRefreshAt = Now;
            RestartCheckRefreshToken();
            if (waiters.Any(w => w.IsSessionRestart)) StartSession();
        }
        else
        {
            Log.Info(Tag, "The session changed while the token was refreshed; the new token is not used.");
        }
        foreach (var waiter in waiters) waiter.Action?.Invoke();
    }

    private void RefreshFailed(string text)
    {
        _refreshSentAt = null;
        Log.Info(Tag, "토큰 리프레시 실패: " + text);
        var envelope = AuthReply.ReadEnvelope(text);
        if (envelope != null) Log.Error(Tag, envelope.message ?? "");
        if (envelope?.message_code != PacketManager.CodeSessionExpired)
        {
            FailWaiters(text);
            return;
        }
        var waiters = TakeWaiters();
        ResetUserInformation(null);
        _context.LoadScene("GameInitializer");
        foreach (var waiter in waiters) waiter.Action?.Invoke();
    }

    private void FailWaiters(string text)
    {
        foreach (var waiter in TakeWaiters()) waiter.OnFailed?.Invoke(text);
    }

    private List<RefreshWaiter> TakeWaiters()
    {
        var waiters = new List<RefreshWaiter>(_refreshWaiters);
        _refreshWaiters.Clear();
        return waiters;
    }

    private sealed record RefreshWaiter(bool IsSessionRestart, Action? Action, Action<string>? OnFailed);
}
