using Hatchery.Services.Data;

namespace Hatchery.Services.Auth;

/// <summary>
/// The guest account: registered without any platform, signed in again with its code kept in the save store.
/// The code is the account's only credential: it is never logged, and only a definite refusal forgets it.
/// </summary>
public sealed class GuestAuth : TavrinAuth
{
    private const string Tag = "GuestAuth";
    public const string GuestAuthKey = "GuestCode";
    public const string LoginPath = "/v1/auth/guest/login/";
    public const string RegisterPath = "/v1/auth/guest/register/";
    /// <summary>The code's own file beside the save store, where a damaged settings file cannot take it.</summary>
    public const string CredentialFile = "guest.json";

    private readonly string _guestAuthKey = GuestAuthKey;
    private readonly IAuthContext _context;

    public GuestAuth(IAuthContext context)
    {
        _context = context;
        context.Prefs.KeepApart(_guestAuthKey, CredentialFile);
    }

    public string ID => "guest";

    public void SignIn(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        var prefs = _context.Prefs;
        if (!prefs.HasKey(_guestAuthKey))
        {
            SignUp(loginData, onSuccess, onFailed);
            return;
        }
        AuthReply.Post(_context, LoginPath, text => Succeeded(text, onSuccess, onFailed), text =>
        {
            if (AuthReply.IsRefusal(text))
            {
                Log.Warning(Tag, "The server refused the saved guest; it is forgotten.");
                prefs.DeleteKey(_guestAuthKey);
                prefs.Save();
            }
            else
            {
                Log.Warning(Tag, "The guest login got no answer; the saved guest is kept.");
            }
            onFailed?.Invoke(text);
        }, ("uuid", prefs.GetString(_guestAuthKey)));
    }

    public void SignUp(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) =>
        AuthReply.Post(_context, RegisterPath, text => Succeeded(text, onSuccess, onFailed), text => onFailed?.Invoke(text));

    public void SignOut(Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed) => onSuccess?.Invoke(null);

    public void Sync(Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) => AuthReply.NotImplementedFailure(Tag, onFailed);

    private void Succeeded(string text, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed)
    {
        var data = DataJson.TryParse<UserInfoPacket>(text)?.data;
        var uuid = data?.user?.uuid;
        if (data == null || string.IsNullOrEmpty(uuid))
        {
            Log.Error(Tag, "The guest sign-in reply holds no account.");
            onFailed?.Invoke("");
            return;
        }
        // Written at once to its own file; the rest of the settings go with the frame's save.
        _context.Prefs.SetString(_guestAuthKey, uuid);
        onSuccess?.Invoke(data);
    }
}
