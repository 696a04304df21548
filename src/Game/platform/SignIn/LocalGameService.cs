namespace Hatchery.Platform.SignIn;

/// <summary>
/// The desktop stand-in for the platform game service: the player is the locally chosen provider account, and the
/// one-time code comes from the local server's provider endpoint. Without a chosen account nobody is signed in.
/// </summary>
public sealed class LocalGameService : IGameService
{
    private const string Tag = "SignIn";
    public const string CodePath = "/provider/google/code/";

    private readonly StandInClient _client;
    private readonly SignInSettings _settings;
    private bool _isAuthenticated;

    public LocalGameService(StandInClient client, SignInSettings settings)
    {
        _client = client;
        _settings = settings;
    }

    public string PlayerId { get; private set; } = "";

    public void Activate() { }

    public void Authenticate(Action<bool> onDone)
    {
        _isAuthenticated = !string.IsNullOrWhiteSpace(_settings.GoogleAccount);
        if (!_isAuthenticated) Log.Info(Tag, "No platform game account is chosen on this machine.");
        onDone(_isAuthenticated);
    }

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string?> onCode)
    {
        if (!_isAuthenticated)
        {
            onCode(null);
            return;
        }
        var fields = new Dictionary<string, string> { ["account"] = _settings.GoogleAccount!, ["email"] = _settings.Email };
        _client.Post(CodePath, fields, reply =>
        {
            if (reply == null || !reply.TryGetValue("code", out var code) || !reply.TryGetValue("player_id", out var playerId))
            {
                onCode(null);
                return;
            }
            PlayerId = playerId;
            onCode(code);
        });
    }
}
