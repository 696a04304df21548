using System.Globalization;
using System.Text;
using Hatchery.Services.Data;

namespace Hatchery.Services.Network;

/// <summary>
/// The game's one road to its server: stamps the common headers, refuses a request while the same one is in flight,
/// starts at most one request per frame, gives each 60 seconds, and takes the user, the server clock and the
/// centrally handled message codes from every reply before the packet's own callback runs.
/// </summary>
public sealed class PacketManager : IPacketSender
{
    private const string Tag = "PacketManager";
    public const string CodeNoRuby = "E000000025";
    public const string CodeSessionExpired = "E000000002";
    public const string CodeAlreadyLinked = "E000000029";
    public const string CodeMaintenance = "E000000007";

    private readonly Queue<Packet> _packets = new();
    private readonly List<string> _urls = new();
    private readonly IPacketContext _context;
    private readonly EngineHost _host;
    private readonly HttpClient _http;
    private readonly string _devUrl;
    private readonly string _releaseUrl;
    private RoutineHandle? _queueRoutine;
    private RequestScope? _scope;
    private int _startedInFrame = -1;

    public PacketManager(EngineHost host, IPacketContext context, PacketManagerSettings settings)
    {
        _host = host;
        _context = context;
        _releaseUrl = settings.ReleaseUrl;
        _devUrl = settings.DevUrl;
        DomainURL = _releaseUrl;
        // The time-out runs on the game's clock (see RunRequest), not inside the client.
        var handler = settings.Handler;
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public string DomainURL { get; private set; }
    public int timeoutTime { get; set; } = 60;
    /// <summary>Requests accepted and not yet finished (those under the duplicate rule).</summary>
    public int InFlightCount => _urls.Count;
    public int QueuedCount => _packets.Count;

    public void Init(Action? action = null)
    {
        DomainURL = _releaseUrl;
        if (_context.IsReviewing)
        {
            Log.Info(Tag, "심사중인경우에는 개발서버로 연결합니다.");
            DomainURL = _devUrl;
        }
        if (_queueRoutine is { IsRunning: true })
        {
            // Queued packets were built for the old root: they are dropped, and so is their duplicate guard.
            Log.Info(Tag, "Packet: PacketManager Init");
            foreach (var packet in _packets) ReleaseGuard(packet);
            _packets.Clear();
        }
        action?.Invoke();
    }

    public string GetServerURI(Packet packet) => packet.GetServerURI(DomainURL);

    /// <summary>
    /// Runs <paramref name="work"/> with <paramref name="scope"/> as the scope of every packet it sends, and of every
    /// packet the callbacks of those packets send in turn.
    /// </summary>
    public void RunInScope(RequestScope scope, Action work)
    {
        var outer = _scope;
        _scope = scope;
        try
        {
            work();
        }
        finally
        {
            _scope = outer;
        }
    }

    public void AddPacket(Packet packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        if (packet.IsPreventRetry)
        {
            var key = DuplicateKey(packet);
            if (_urls.Contains(key))
            {
                Log.Info(Tag, "Packet: 중복 호출 방지. : " + GetServerURI(packet));
                return;
            }
            _urls.Add(key);
            packet.GuardKey = key;
        }
        packet.Scope ??= _scope;
        packet.AddHeaderParam("X-Device-ID", _context.DeviceId);
        packet.AddHeaderParam("X-Client-time", DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture));
        var token = _context.AccessToken;
        if (!string.IsNullOrEmpty(token)) packet.AddHeaderParam("Authorization", "Bearer " + token);
        packet.AddHeaderParam("Accept-Language", LanguageTag(_context.Language));
        _packets.Enqueue(packet);
        if (_queueRoutine is not { IsRunning: true }) _queueRoutine = _host.Routines.Start(ProcessPackets());
        // A frame that has started no request yet starts this one now, rather than at its next turn of the queue.
        else StartNext();
        WakeForQueued();
    }

    public IEnumerator ProcessPackets()
    {
        Log.Info(Tag, "ProcessPackets is Running");
        while (true)
        {
            StartNext();
            yield return null;
        }
    }

    /// <summary>Starts the first queued request, unless one has already started in this frame.</summary>
    private void StartNext()
    {
        var frame = _host.Time.FrameCount;
        if (_packets.Count == 0 || frame == _startedInFrame) return;
        _startedInFrame = frame;
        var packet = _packets.Dequeue();
        WakeForQueued();
        Log.Info(Tag, "ServerURI :" + GetServerURI(packet));
        switch (packet.HttpType)
        {
            case Define.HTTP_TYPE.Get: _host.Routines.Start(HttpRequestGet(packet)); break;
            case Define.HTTP_TYPE.Post: _host.Routines.Start(HttpRequestPost(packet)); break;
            case Define.HTTP_TYPE.Put: _host.Routines.Start(HttpRequestPut(packet)); break;
            case Define.HTTP_TYPE.Delete: _host.Routines.Start(HttpRequestDelete(packet)); break;
            default: _host.Routines.Start(HttpRequestPatch(packet)); break;
        }
    }

    // A request left in the queue starts in the next frame, which then need not wait for its beat.
    private void WakeForQueued()
    {
        if (_packets.Count > 0) _host.Pacer.Wake();
    }

    public IEnumerator HttpRequestGet(Packet packet) => RunRequest(packet, HttpMethod.Get, withBody: false, readsReply: true);
    public IEnumerator HttpRequestPost(Packet packet) => RunRequest(packet, HttpMethod.Post, withBody: true, readsReply: true);
    public IEnumerator HttpRequestPut(Packet packet) => RunRequest(packet, HttpMethod.Put, withBody: true, readsReply: true);
    public IEnumerator HttpRequestDelete(Packet packet) => RunRequest(packet, HttpMethod.Delete, withBody: false, readsReply: false);

    /// <summary>No request of the game uses PATCH; such a packet is answered as a failure so its guard is released.</summary>
    public IEnumerator HttpRequestPatch(Packet packet)
    {
        yield return null;
        Log.Warning(Tag, "PATCH is not sent: " + GetServerURI(packet));
        Done(packet, RequestOutcome.Failure("PATCH is not supported"), readsReply: true);
    }

    private IEnumerator RunRequest(Packet packet, HttpMethod method, bool withBody, bool readsReply)
    {
        using var request = new HttpRequestMessage(method, GetServerURI(packet));
        if (withBody)
        {
            packet.AddHeaderParam("Content-Type", "application/json");
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(packet.GetFormParamsJson()));
        }
        packet.ApplyHeaderParams(request);
        using var cancel = new CancellationTokenSource();
        var ended = false;
        // The reply is handed to the main loop as soon as it is in, for the first chance the frame has to run it,
        // instead of waiting for this routine's next turn.
        var context = _host.SynchronizationContext;
        _ = SendAsync(request, readsReply, cancel.Token).ContinueWith(send => context.Post(_ =>
        {
            if (ended) return;
            ended = true;
            Done(packet, send.Result, readsReply);
        }, null), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        var deadline = _host.Time.UnscaledTime + timeoutTime;
        while (!ended && _host.Time.UnscaledTime < deadline) yield return null;
        if (ended) yield break;
        ended = true;
        cancel.Cancel();
        Done(packet, RequestOutcome.Failure("time-out"), readsReply);
    }

    private async Task<RequestOutcome> SendAsync(HttpRequestMessage request, bool readsReply, CancellationToken cancel)
    {
        try
        {
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancel).ConfigureAwait(false);
            var body = readsReply ? await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false) : "";
            return new RequestOutcome((int)response.StatusCode, body, null, DataJson.TryParse<BasePacket>(body));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or DecoderFallbackException)
        {
            return RequestOutcome.Failure(e.GetType().Name);
        }
    }

    private void Done(Packet packet, RequestOutcome outcome, bool readsReply)
    {
        ReleaseGuard(packet);
        if (outcome.IsSuccess)
        {
            RunInScope(packet, () => Succeed(packet, outcome.Body, outcome.Envelope));
            return;
        }
        if (outcome.Error != null) Log.Info(Tag, $"Request failed ({outcome.Error}): {GetServerURI(packet)}");
        RunInScope(packet, () => Failed(packet, readsReply ? outcome.Body : null, outcome.Envelope));
    }

    // What a reply's callbacks send belongs to the work the reply answers.
    private void RunInScope(Packet packet, Action handle)
    {
        if (packet.Scope is { } scope) RunInScope(scope, handle);
        else handle();
    }

    /// <summary>Handles a successful reply and its <paramref name="envelope"/>, read from it off the main loop (none when it is not one).</summary>
    private void Succeed(Packet packet, string result, BasePacket? envelope)
    {
        if (!string.IsNullOrEmpty(result))
        {
            if (envelope == null)
            {
                Log.Warning(Tag, "A successful reply is not a reply envelope: " + packet.Endpoint);
            }
            else
            {
                if (envelope.user != null) _context.SetUser(envelope.user);
                ApplyServerTime(envelope);
            }
        }
        packet.CallbackSucceed?.Invoke(result);
    }

    /// <summary>Handles a failed request; <paramref name="replyText"/> is null when the request keeps no reply body.</summary>
    private void Failed(Packet packet, string? replyText, BasePacket? envelope)
    {
        if (replyText == null)
        {
            packet.Scope?.MarkUnanswered();
            packet.CallbackFail?.Invoke("");
            return;
        }
        // The envelope is read before the HTML test: a rich-text tag inside a message must not hide its code.
        if (envelope == null)
        {
            if (Utils.HasHtmlTags(replyText)) Log.Warning(Tag, "SERVER ERROR: " + replyText);
            packet.Scope?.MarkUnanswered();
            packet.CallbackFail?.Invoke("");
            return;
        }
        if (!string.IsNullOrEmpty(envelope.message_code))
        {
            React(packet, envelope);
            ApplyServerTime(envelope);
        }
        packet.CallbackFail?.Invoke(replyText);
    }

    public string GetResponseMessage(string code) => _context.GetString(code, "MessageCode");

    /// <summary>Whether the manager itself tells the player about a refusal with this code (a toast or a popup).</summary>
    public static bool ReactsTo(string? code) => code is CodeNoRuby or CodeSessionExpired or CodeAlreadyLinked or CodeMaintenance;

    private void React(Packet packet, BasePacket envelope)
    {
        switch (envelope.message_code)
        {
            case CodeNoRuby:
                if (!packet.NoRubyToast) _context.ShowToast(_context.GetString("루비가 부족합니다.", "UITable"));
                break;
            case CodeSessionExpired:
                _context.ShowToast("세션이 만료되었습니다. 다시 로그인 해 주세요.");
                _context.LoadScene("GameInitializer");
                break;
            case CodeAlreadyLinked:
                _context.ShowToast("이미 연동된 계정이 있습니다.");
                break;
            case CodeMaintenance:
                _context.ShowMaintenancePopup(envelope.message ?? "");
                break;
        }
    }

    private void ApplyServerTime(BasePacket envelope)
    {
        if (string.IsNullOrEmpty(envelope.server_time)) return;
        if (TimeText.TryParse(envelope.server_time, out var serverTime)) _context.SetServerTime(serverTime);
        else Log.Warning(Tag, "server_time does not read as a time: " + envelope.server_time);
    }

    // The key taken at acceptance: a later change of the API root must not strand it.
    private void ReleaseGuard(Packet packet)
    {
        if (packet.GuardKey == null) return;
        _urls.Remove(packet.GuardKey);
        packet.GuardKey = null;
    }

    // GET and POST share paths (a refresh and a claim): the method is part of what makes a duplicate.
    private string DuplicateKey(Packet packet) => packet.HttpType + " " + GetServerURI(packet);

    /// <summary>The part of a locale before its "-": "ko-KR" asks in "ko".</summary>
    public static string LanguageTag(string language)
    {
        var dash = language.IndexOf('-');
        return dash < 0 ? language : language[..dash];
    }
}
