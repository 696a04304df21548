using System.Text;

namespace Hatchery.Platform.SignIn;

/// <summary>
/// The desktop stand-in for Sign in with Apple: the identity token comes from the local server's provider endpoint
/// for the locally chosen account, and like the platform's it is handed over only from <see cref="Update"/>.
/// </summary>
public sealed class LocalAppleSignIn : IAppleSignIn
{
    public const string TokenPath = "/provider/apple/token/";

    private readonly StandInClient _client;
    private readonly SignInSettings _settings;
    private Action? _pendingAnswer;

    public LocalAppleSignIn(StandInClient client, SignInSettings settings)
    {
        _client = client;
        _settings = settings;
    }

    public void LoginWithAppleId(AppleLoginScopes scopes, Action<AppleCredential> onSuccess, Action<AppleAuthorizationError> onError)
    {
        if (string.IsNullOrWhiteSpace(_settings.AppleAccount))
        {
            _pendingAnswer = () => onError(AppleAuthorizationError.Canceled);
            return;
        }
        var fields = new Dictionary<string, string> { ["account"] = _settings.AppleAccount!, ["email"] = _settings.Email };
        _client.Post(TokenPath, fields, reply =>
        {
            _pendingAnswer = reply != null && reply.TryGetValue("identity_token", out var token)
                ? () => onSuccess(new AppleCredential(Encoding.UTF8.GetBytes(token)))
                : () => onError(AppleAuthorizationError.Failed);
        });
    }

    public void Update()
    {
        var answer = _pendingAnswer;
        _pendingAnswer = null;
        answer?.Invoke();
    }
}
