namespace Hatchery.Services.Network;

/// <summary>
/// The older request helper beside the packet manager: plain GET, picture GET and multipart POST against a fixed web
/// root, each run as a timed routine; no headers of the game, and a failure calls nothing back. The game's own traffic
/// goes through the packet manager.
/// </summary>
public sealed class NetworkManager
{
    private const string Tag = "NetworkManager";

    private readonly EngineHost _host;
    private readonly HttpClient _http;

    /// <param name="defaultURL">The web root every path is appended to; none leaves it empty.</param>
    public NetworkManager(EngineHost host, string? defaultURL, HttpMessageHandler? handler = null)
    {
        _host = host;
        this.defaultURL = defaultURL ?? "";
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null);
    }

    public string defaultURL { get; set; }

    public void GET(string url, Action<string> callback) =>
        CoroutineHelper.StartCoroutine(Request(() => _http.GetStringAsync(defaultURL + url), callback));

    /// <summary>Gets a picture; <paramref name="callback"/> has <paramref name="idx"/> and the picture when it decodes.</summary>
    public void GETImage(string url, int idx, Action<int, Texture> callback) =>
        CoroutineHelper.StartCoroutine(Request(() => _http.GetByteArrayAsync(defaultURL + url), bytes =>
        {
            try
            {
                callback(idx, Texture.FromPng(url, bytes));
            }
            catch (InvalidDataException)
            {
                Log.Warning(Tag, "Not a picture: " + defaultURL + url);
            }
        }));

    /// <summary>Posts the sections as a multipart form; <paramref name="action"/> has the reply text.</summary>
    public void POST(string url, Action<string> action, IReadOnlyList<KeyValuePair<string, string>> formData)
    {
        Log.Info(Tag, defaultURL + url);
        CoroutineHelper.StartCoroutine(Request(async () =>
        {
            using var form = new MultipartFormDataContent();
            foreach (var (name, value) in formData) form.Add(new StringContent(value), name);
            using var response = await _http.PostAsync(defaultURL + url, form).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }, action));
    }

    // The request runs on the pool; the routine waits for it on the main loop, whose next frame its end brings, and calls back there.
    private IEnumerator Request<T>(Func<Task<T>> send, Action<T> onSuccess)
    {
        var task = Task.Run(send);
        yield return task;
        if (task.IsCompletedSuccessfully)
        {
            onSuccess(task.Result);
            yield break;
        }
        Log.Warning(Tag, "Request failed: " + task.Exception?.GetBaseException().Message);
    }
}
