/*
 * Signs in through the platform game service, or links that service's account to the current
 * guest. Both run the same chain: Authenticate, then WithCode for the one-time code, then a POST
 * of the code and player id to the login or link path. A step that fails ends the chain with the
 * failure callback, which gets the empty text for a platform failure or unusable reply and the
 * server's text otherwise. Sign-in and link keep their callbacks in separate fields, so neither
 * overwrites the other's, but a repeated call of the same kind does.
 */
using Hatchery.Platform.SignIn;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Services.Auth;

/// <summary>
/// The platform game service account: the service authenticates the player and hands out a one-time code, which the
/// game server exchanges for the game account (sign-in) or ties to the signed-in guest (link).
/// </summary>
public sealed class TavrinGoogleAuth : TavrinAuth
{
    private const string Tag = "TavrinGoogleAuth";
    public const string LoginPath = "/v1/auth/google-game/";
    public const string LinkPath = "/v1/auth/google-game/link/";

    /// <summary>
    /// The key under which GuestAuth saves its code; a successful link deletes that entry.
    /// </summary>
    private readonly string _guestAuthKey = GuestAuth.GuestAuthKey;
    private readonly IGameService _gameService;
    private readonly IAuthContext _context;
    /// <summary>
    /// Supplies the token a linked guest keeps, and loses it when the link is refused as already
    /// linked.
    /// </summary>
    private readonly AuthManager _session;
    private Action<UserInfoDataPacket>? onSuccess;
    private Action<string>? onFailed;
    private Action<UserInfoDataPacket>? onSyncSuccess;
    private Action<string>? onSyncFailed;

    public TavrinGoogleAuth(IGameService gameService, IAuthContext context, AuthManager session)
    {
        _gameService = gameService;
        _context = context;
        _session = session;
    }

    public string ID => "google";

    public void SignIn(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        // The parameters hide the fields of the same name, so this. is needed here and in the
        // lambdas, which read the field when the answer arrives.
        this.onSuccess = onSuccess;
        this.onFailed = onFailed;
        Authenticate(() => this.onFailed?.Invoke(""), () =>
        {
            Log.Info(Tag, "RequestServerSideAccess Start");
            WithCode(() => this.onFailed?.Invoke(""), (code, playerId) => AuthReply.Post(_context, LoginPath, text =>
            {
                var data = DataJson.TryParse<UserInfoPacket>(text)?.data;
                if (data == null)
                {
                    Log.Error(Tag, "Login Failed: the reply holds no account");
                    this.onFailed?.Invoke("");
                    return;
                }
                Log.Info(Tag, "Login Success");
                this.onSuccess?.Invoke(data);
            }, text =>
            {
                Log.Info(Tag, "Login Failed: " + text);
                this.onFailed?.Invoke(text);
            }, ("code", code), ("player_id", playerId)));
        });
    }

    public void SignUp(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        SignIn(loginData, onSuccess, onFailed);

    public void SignOut(Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed) => onSuccess?.Invoke(null);

    /// <summary>Links the signed-in guest to the platform account; the guest keeps its session token.</summary>
    public void Sync(Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        onSyncSuccess = onSuccess;
        onSyncFailed = onFailed;
        Authenticate(() => onSyncFailed?.Invoke(""), () =>
        {
            Log.Info(Tag, "ProcessSync Start");
            WithCode(() => onSyncFailed?.Invoke(""), (code, playerId) => AuthReply.Post(_context, LinkPath, LinkSucceeded, LinkFailed,
                ("code", code), ("player_id", playerId)));
        });
    }

    private void LinkSucceeded(string text)
    {
        // The link reply carries only a user, unlike the sign-in reply, which brings user and
        // token together.
        var user = DataJson.TryParse<UserPacket>(text)?.data;
        if (user == null)
        {
            Log.Error(Tag, "The link reply holds no user.");
            onSyncFailed?.Invoke("");
            return;
        }
        // AuthManager records this packet as the new session, so the current token is put in; a
        // null there would sign the guest out of its token. With is_register false, the tutorial
        // is not reset and no sign-up event is sent.
        var info = new UserInfoDataPacket { token = _session.Token, user = user, is_register = false };
        var prefs = _context.Prefs;
        // Without the saved code, the next guest sign-in registers a new guest instead of logging
        // in to the account that is now linked.
        prefs.DeleteKey(_guestAuthKey);
        prefs.Save();
        onSyncSuccess?.Invoke(info);
    }

    private void LinkFailed(string text)
    {
        var code = AuthReply.ReadEnvelope(text)?.message_code;
        // Just this code drops the session token, after which AuthManager's refresh check finds
        // nothing due. Other failures leave the session as it was, and the guest code is kept in
        // both cases.
        if (code == PacketManager.CodeAlreadyLinked)
        {
            _session.Token = null;
            Log.Error(Tag, _context.GetError(code));
        }
        onSyncFailed?.Invoke(text);
    }

    private void Authenticate(Action onFailure, Action onAuthenticated)
    {
        _gameService.Activate();
        _gameService.Authenticate(success =>
        {
            if (success) onAuthenticated();
            else onFailure();
        });
    }

    private void WithCode(Action onFailure, Action<string, string> send) =>
        _gameService.RequestServerSideAccess(false, code =>
        {
            // Without a code there is nothing to exchange, so no request is sent.
            if (string.IsNullOrEmpty(code))
            {
                Log.Warning(Tag, "The game service gave no server-side access code.");
                onFailure();
                return;
            }
            // The player id is read only now, after authentication has succeeded and the code has
            // arrived.
            send(code, _gameService.PlayerId);
        });
}
