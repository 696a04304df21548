using System.Text;
using System.Text.Json;

namespace Hatchery.Platform.SignIn;

/// <summary>
/// Talks to the local server's stand-in provider endpoints. Answers come back on the main loop; a failure of any
/// kind is an answer of null. Replies hold one-time codes, so neither they nor the request bodies are logged.
/// </summary>
public sealed class LocalProviderClient
{
    private const string Tag = "SignIn";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private readonly EngineHost _host;
    private readonly string _providerUrl;
    private readonly HttpClient _http;

    public LocalProviderClient(EngineHost host, string providerUrl, HttpMessageHandler? handler = null)
    {
        _host = host;
        _providerUrl = providerUrl;
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { Timeout = Timeout };
    }

    /// <summary>Posts the fields as a flat JSON object; <paramref name="onDone"/> gets the reply's text fields, or null.</summary>
    public void Post(string path, IReadOnlyDictionary<string, string> fields, Action<IReadOnlyDictionary<string, string>?> onDone)
    {
        var url = Root().TrimEnd('/') + path;
        var context = _host.SynchronizationContext;
        _ = SendAsync(url, JsonSerializer.Serialize(fields)).ContinueWith(
            task => context.Post(_ => onDone(task.IsCompletedSuccessfully ? task.Result : null), null), TaskScheduler.Default);
    }

    private string Root() => string.IsNullOrEmpty(_providerUrl) ? Managers.PacketManager.DomainURL : _providerUrl;

    private async Task<IReadOnlyDictionary<string, string>?> SendAsync(string url, string body)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await _http.PostAsync(url, content).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning(Tag, $"The provider stand-in refused ({(int)response.StatusCode}): {url}");
                return null;
            }
            var reply = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(reply);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException)
        {
            Log.Warning(Tag, $"The provider stand-in did not answer ({e.GetType().Name}): {url}");
            return null;
        }
    }
}
