using System.Text;
using System.Text.Json;

namespace Hatchery.Platform;

/// <summary>
/// Talks to the local server's stand-in endpoints of the platform services (sign-in providers, the store). Answers
/// come back on the main loop; a failure of any kind is an answer of null. Replies hold one-time codes and receipts,
/// so neither they nor the request bodies are logged.
/// </summary>
public sealed class StandInClient
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private readonly EngineHost _host;
    private readonly string _tag;
    private readonly string _serviceUrl;
    private readonly HttpClient _http;

    /// <param name="serviceUrl">The stand-in's address; empty for the game server's own.</param>
    public StandInClient(EngineHost host, string tag, string serviceUrl, HttpMessageHandler? handler = null)
    {
        _host = host;
        _tag = tag;
        _serviceUrl = serviceUrl;
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { Timeout = Timeout };
    }

    /// <summary>
    /// Posts the fields as a flat JSON object, as the player of <paramref name="bearerToken"/> when one is given;
    /// <paramref name="onDone"/> gets the reply's text fields, or null.
    /// </summary>
    public void Post(string path, IReadOnlyDictionary<string, string> fields, Action<IReadOnlyDictionary<string, string>?> onDone,
        string? bearerToken = null)
    {
        var url = Root().TrimEnd('/') + path;
        var context = _host.SynchronizationContext;
        _ = SendAsync(url, JsonSerializer.Serialize(fields, PlatformJson.Options), bearerToken).ContinueWith(
            task => context.Post(_ => onDone(task.IsCompletedSuccessfully ? task.Result : null), null), TaskScheduler.Default);
    }

    private string Root() => string.IsNullOrEmpty(_serviceUrl) ? Managers.PacketManager.DomainURL : _serviceUrl;

    private async Task<IReadOnlyDictionary<string, string>?> SendAsync(string url, string body, string? bearerToken)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
            if (!string.IsNullOrEmpty(bearerToken))
                request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", bearerToken);
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning(_tag, $"The stand-in refused ({(int)response.StatusCode}): {url}");
                return null;
            }
            var reply = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(reply, PlatformJson.Options);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException)
        {
            Log.Warning(_tag, $"The stand-in did not answer ({e.GetType().Name}): {url}");
            return null;
        }
    }
}
