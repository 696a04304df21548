/*
 * Signs in to or registers an e-mail account by posting the address and password to the game
 * server. Both operations share Send and differ in the path and in the error codes shown to the
 * player. No state is kept between calls, so each reply reaches the callbacks given with its own
 * request.
 */
using Hatchery.Services.Data;

namespace Hatchery.Services.Auth;

/// <summary>The e-mail account: sign-in and registration with e-mail and password; the password is never logged.</summary>
public sealed class EmailAuth : TavrinAuth
{
    private const string Tag = "EmailAuth";
    public const string LoginPath = "/v1/auth/email/login/";
    public const string RegisterPath = "/v1/auth/email/register/";

    /// <summary>
    /// Login failures with these codes raise a toast; E030121500, for instance, does so here but
    /// not for a registration.
    /// </summary>
    private static readonly string[] SignInToastCodes = ["E030121500", "E030121502", "E030121503", "E030121402", "E030121501"];
    private static readonly string[] SignUpToastCodes = ["E030121400", "E030121401", "E030121402"];

    private readonly IAuthContext _context;

    public EmailAuth(IAuthContext context) => _context = context;

    public string ID => "email";

    public void SignIn(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        Send(LoginPath, SignInToastCodes, loginData, onSuccess, onFailed);

    public void SignUp(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        Send(RegisterPath, SignUpToastCodes, loginData, onSuccess, onFailed);

    /// <summary>
    /// Needs no request: the null info makes AuthManager clear the session itself.
    /// </summary>
    public void SignOut(Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed) => onSuccess?.Invoke(null);

    public void Sync(Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) => AuthReply.NotImplementedFailure(Tag, onFailed);

    private void Send(string path, string[] toastCodes, LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        // A null loginData is not stopped here; the request goes out with both fields empty.
        AuthReply.Post(_context, path, text =>
        {
            var reply = DataJson.TryParse<UserInfoPacket>(text);
            // A delivered reply without account data still counts as a failure, reported with the
            // empty text.
            if (reply?.data == null)
            {
                Log.Error(Tag, "The e-mail sign-in reply holds no account.");
                onFailed?.Invoke("");
                return;
            }
            _context.ShowToast(_context.GetError(reply.message_code ?? ""));
            onSuccess?.Invoke(reply.data);
        }, text =>
        {
            // A text without a readable envelope gives a null code: no toast, but onFailed still
            // runs.
            var code = AuthReply.ReadEnvelope(text)?.message_code;
            if (code != null && toastCodes.Contains(code)) _context.ShowToast(_context.GetError(code));
            onFailed?.Invoke(text);
        }, ("email", loginData?.email ?? ""), ("password", loginData?.password ?? ""));
    }
}
