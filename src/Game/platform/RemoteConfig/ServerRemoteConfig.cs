using System.Net.Http.Headers;

namespace Hatchery.Platform.RemoteConfig;

/// <summary>
/// The desktop's remote configuration: the game server's configuration page, asked in the player's language so
/// that its maintenance message reads in it. Needs no preparation and no sign-in.
/// </summary>
public sealed class ServerRemoteConfig : IRemoteConfigService
{
    private const string Tag = "RemoteConfig";
    public const string Path = "/config/";
    /// <summary>A configuration that does not come within this time counts as not fetched.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly EngineHost _host;
    private readonly string? _origin;
    private readonly Func<string> _language;
    private readonly HttpClient _http;
    private (string Language, Task<string?> Reply)? _prefetched;

    /// <param name="origin">The server's origin without a trailing slash; none when the game has no server.</param>
    /// <param name="language">The language tag to ask in, such as "ko".</param>
    public ServerRemoteConfig(EngineHost host, string? origin, Func<string> language, HttpMessageHandler? handler = null)
    {
        _host = host;
        _origin = origin;
        _language = language;
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { Timeout = Timeout };
    }

    public bool HasInternetConnection => _origin != null;
    public bool IsSignedIn => true;

    public void Initialize(Action onDone) => onDone();

    public void SignInAnonymously(Action onDone) => onDone();

    public void Fetch(Action<string?> onDone)
    {
        if (_origin == null)
        {
            onDone(null);
            return;
        }
        var context = _host.SynchronizationContext;
        var language = _language();
        var reply = _prefetched is { } early && early.Language == language ? early.Reply : GetAsync(_origin + Path, language);
        _prefetched = null;
        _ = reply.ContinueWith(
            task => context.Post(_ => onDone(task.IsCompletedSuccessfully ? task.Result : null), null), TaskScheduler.Default);
    }

    /// <summary>Asks now in the player's language; the next fetch in the same language takes this answer instead of asking again.</summary>
    public void Prefetch()
    {
        if (_origin == null || _prefetched != null) return;
        var language = _language();
        _prefetched = (language, GetAsync(_origin + Path, language));
    }

    private async Task<string?> GetAsync(string url, string language)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.AcceptLanguage.Add(new StringWithQualityHeaderValue(language));
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            if (response.IsSuccessStatusCode) return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            Log.Warning(Tag, $"The configuration was refused ({(int)response.StatusCode})");
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or FormatException)
        {
            Log.Warning(Tag, $"The configuration did not come ({e.GetType().Name})");
            return null;
        }
    }
}
