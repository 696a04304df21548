/*
 * Exchanges an Apple credential for a game account in two steps: the platform login yields an
 * identity token, which is then posted to the game server. A routine keeps calling the Apple
 * service's Update during the attempt, and StopUpdate ends it when the login fails or the server
 * request is answered. The callbacks are held in fields, so the class serves one attempt at a
 * time: a second SignIn replaces those of the first.
 */
using System.Text;
using Hatchery.Platform.SignIn;
using Hatchery.Services.Data;

namespace Hatchery.Services.Auth;

/// <summary>Sign in with Apple: the identity token of the Apple credential is exchanged for the game account.</summary>
public sealed class TavrinAppleAuth : TavrinAuth
{
    private const string Tag = "TavrinAppleAuth";
    public const string LoginPath = "/v1/auth/apple/login/";

    private readonly IAppleSignIn? _appleAuthManager;
    private RoutineHandle? _updateRoutine;
    private Action<UserInfoDataPacket>? _onSuccess;
    private Action<string>? _onFailed;

    /// <summary><paramref name="appleSignIn"/> is none where the platform has no Sign in with Apple.</summary>
    private readonly IAuthContext _context;

    public TavrinAppleAuth(IAppleSignIn? appleSignIn, IAuthContext context)
    {
        _appleAuthManager = appleSignIn;
        _context = context;
    }

    public string ID => "apple";

    public void SignIn(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        // Stored before the platform check, so that the failure below reaches this caller and not
        // an earlier one.
        _onSuccess = onSuccess;
        _onFailed = onFailed;
        if (_appleAuthManager == null)
        {
            Log.Warning(Tag, "Sign in with Apple is not available on this platform.");
            _onFailed?.Invoke("");
            return;
        }
        // A loop left from an earlier attempt is stopped first; overwriting its handle would leave
        // it running with nothing able to stop it.
        _context.StopRoutine(_updateRoutine);
        _updateRoutine = _context.StartRoutine(UpdateLoop(_appleAuthManager));
        _appleAuthManager.LoginWithAppleId(AppleLoginScopes.FullName | AppleLoginScopes.Email, credential =>
        {
            // The credential carries the token as bytes, while the form field needs text.
            var identityToken = Encoding.UTF8.GetString(credential.IdentityToken);
            Log.Info(Tag, "Apple Login Success");
            AuthReply.Post(_context, LoginPath, ServerSucceeded, ServerFailed, ("access_token", identityToken));
        }, error =>
        {
            Log.Warning(Tag, "Apple Login Failed: " + error);
            StopUpdate();
            // The caller hears of it, as it does when the game service fails.
            _onFailed?.Invoke("");
        });
    }

    /// <summary>
    /// There is no separate registration request; the reply's is_register tells whether the account
    /// is new.
    /// </summary>
    public void SignUp(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        SignIn(loginData, onSuccess, onFailed);

    public void SignOut(Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed) => onSuccess?.Invoke(null);

    public void Sync(Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) => AuthReply.NotImplementedFailure(Tag, onFailed);

    private void ServerSucceeded(string text)
    {
        // Stopped before the callbacks run: one that signs in again starts a new loop, which a
        // later stop would end.
        StopUpdate();
        var reply = DataJson.TryParse<UserInfoPacket>(text);
        if (reply?.data == null)
        {
            Log.Error(Tag, "The Apple sign-in reply holds no account.");
            _onFailed?.Invoke("");
            return;
        }
        Log.Info(Tag, reply.message ?? "");
        _context.ShowToast(reply.message ?? "");
        _onSuccess?.Invoke(reply.data);
    }

    private void ServerFailed(string text)
    {
        StopUpdate();
        var code = AuthReply.ReadEnvelope(text)?.message_code;
        // A coded failure is only logged here; showing it to the player is left to the caller, who
        // gets the whole text.
        if (code != null) Log.Error(Tag, _context.GetError(code));
        _onFailed?.Invoke(text);
    }

    private void StopUpdate()
    {
        _context.StopRoutine(_updateRoutine);
        _updateRoutine = null;
    }

    /// <summary>
    /// Never ends by itself; it runs until StopRoutine is called with its handle.
    /// </summary>
    private static IEnumerator UpdateLoop(IAppleSignIn apple)
    {
        while (true)
        {
            apple.Update();
            yield return null;
        }
    }
}
