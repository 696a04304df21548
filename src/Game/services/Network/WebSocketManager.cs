/*
 * Connect closes an open predecessor, stores a new socket and starts RunAsync, which connects and
 * then receives until a close message or an error ends it. Connect, Disconnect and Send share the
 * _websocket field, while RunAsync keeps to the socket it was given, so a closing connection can
 * finish its own loop after the field has moved on. What RunAsync learns goes through Post to the
 * handlers given to SetEvents, so those belong in place before Connect.
 */
using System.Net.WebSockets;
using System.Text;

namespace Hatchery.Services.Network;

/// <summary>
/// One websocket connection to the development server with four callbacks: opened, a text message, closed and an
/// error. Messages of raw bytes are ignored. The socket works on the pool; every callback runs on the main loop.
/// </summary>
public sealed class WebSocketManager
{
    private const string Tag = "WebSocketManager";

    private readonly EngineHost _host;
    private ClientWebSocket? _websocket;
    private Action<string>? _onMessage;
    private Action? _onOpen;
    private Action<ushort, string>? _onClose;
    private Action<string>? _onError;

    /// <param name="defaultURL">The ws or wss origin every path is appended to.</param>
    public WebSocketManager(EngineHost host, string defaultURL)
    {
        _host = host;
        DefaultURL = defaultURL;
    }

    /// <summary>The address of the last connection.</summary>
    public string ConnectedURL { get; private set; } = "";
    public bool IsAutoReconnect { get; set; }
    public string DefaultURL { get; }

    public bool IsOpen => _websocket is { State: WebSocketState.Open };
    public bool IsConnected => IsOpen;

    public void Init() => Connect("");

    /// <summary>
    /// Replaces all four handlers together; a null one drops its event. The fields are read when a
    /// posted callback runs, so a change also applies to events already waiting for the main loop.
    /// </summary>
    public void SetEvents(Action? OnOpen, Action<string>? OnMessage, Action<ushort, string>? OnClose, Action<string>? OnError)
    {
        _onOpen = OnOpen;
        _onMessage = OnMessage;
        _onClose = OnClose;
        _onError = OnError;
    }

    public void Connect(string path)
    {
        Disconnect();
        ConnectedURL = DefaultURL + path;
        var socket = new ClientWebSocket();
        _websocket = socket;
        // The task is not awaited: an address that does not parse or a refused connection is
        // caught inside RunAsync and arrives through the error handler, not as an exception here.
        _ = RunAsync(socket, ConnectedURL);
    }

    public void Disconnect()
    {
        var socket = _websocket;
        if (socket is not { State: WebSocketState.Open }) return;
        // Cleared before the closing handshake, so IsOpen is false and Send does nothing from this
        // point; the local variable keeps the socket until the continuation disposes it.
        _websocket = null;
        _ = socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None)
            .ContinueWith(_ => socket.Dispose(), TaskScheduler.Default);
    }

    /// <summary>Sends a text message on the open connection; nothing when none is open.</summary>
    public void Send(string message)
    {
        if (_websocket is not { State: WebSocketState.Open } socket) return;
        _ = socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, CancellationToken.None);
    }

    public void Reconnect() { }

    private async Task RunAsync(ClientWebSocket socket, string url)
    {
        try
        {
            await socket.ConnectAsync(new Uri(url), CancellationToken.None).ConfigureAwait(false);
            Post(() => _onOpen?.Invoke());
            var buffer = new byte[4096];
            using var message = new MemoryStream();
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer, CancellationToken.None).ConfigureAwait(false);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    // A close message without a status is reported as Empty (1005) with an empty
                    // reason.
                    var code = (ushort)(socket.CloseStatus ?? WebSocketCloseStatus.Empty);
                    var reason = socket.CloseStatusDescription ?? "";
                    Post(() => _onClose?.Invoke(code, reason));
                    // CloseReceived means the other side closed first and still awaits an answer.
                    // When Disconnect began the close, its own frame has already gone out.
                    if (socket.State == WebSocketState.CloseReceived)
                        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ConfigureAwait(false);
                    return;
                }
                // A message can span several reads: 10,000 bytes need at least three with this
                // buffer. Decoding waits for the last part, so a UTF-8 character split between two
                // reads stays whole.
                message.Write(buffer, 0, part.Count);
                if (!part.EndOfMessage) continue;
                if (part.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                    Post(() => _onMessage?.Invoke(text));
                }
                // Empties the stream for the next message, and also discards a finished binary
                // one.
                message.SetLength(0);
            }
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException or UriFormatException or ArgumentException)
        {
            Log.Warning(Tag, "Websocket error: " + e.Message);
            Post(() => _onError?.Invoke(e.Message));
        }
    }

    private void Post(Action action) => _host.SynchronizationContext.Post(_ => action(), null);
}
