/*
 * Exercises WebSocketManager and NetworkManager over real connections, with a HeadlessHost
 * supplying the frames. Each test gets its own server, and the socket's callbacks write into
 * _events. RunUntil keeps the host running until a condition holds; the socket tests then compare
 * the whole list, which also catches an event that should not have come.
 */
using Hatchery.Server.Hosting;
using Hatchery.Server.Legacy;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Services.Network;

/// <summary>The older web helper and the websocket wrapper against the real local server on loopback.</summary>
public sealed class LegacyWebTests : IAsyncLifetime
{
    private GameServerHost _server = null!;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// The database lives in memory, so no test sees another's data, and the low iteration count
    /// keeps password hashing short.
    /// </summary>
    public async Task InitializeAsync() =>
        _server = await GameServerHost.StartAsync(new ServerOptions { DbPath = ":memory:", PasswordIterations = 1_000 });

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _server.DisposeAsync();
    }

    private string SocketOrigin => "ws://" + _server.BaseAddress.Authority;

    // The first socket of a test process builds the client's and the server's socket code: a busy machine takes its time,
    // as long as a first start of the game may take.
    private void RunUntil(Func<bool> condition) =>
        _host.RunUntilInRealTime(condition, 60, describe: () => "The condition did not hold in time: " + string.Join(", ", _events));

    private WebSocketManager Socket()
    {
        var socket = new WebSocketManager(_host, SocketOrigin);
        socket.SetEvents(() => _events.Add("open"), text => _events.Add("message:" + text), (code, reason) => _events.Add($"close:{code}:{reason}"),
            _ => _events.Add("error"));
        return socket;
    }

    [Fact]
    public void The_echo_socket_answers_each_text_on_the_main_loop_and_the_servers_close_reaches_its_callback()
    {
        var socket = Socket();
        socket.Connect(EchoSocketApi.Path);
        Assert.Equal(SocketOrigin + EchoSocketApi.Path, socket.ConnectedURL);
        RunUntil(() => _events.Contains("open"));
        Assert.True(socket.IsOpen);

        socket.Send("안녕 slime");
        // Waits by count: the open event is the first, the echoed text the second, and the close
        // below the third.
        RunUntil(() => _events.Count == 2);
        socket.Send(EchoSocketApi.CloseWord);
        RunUntil(() => _events.Count == 3);

        // 1000 is the websocket code for a normal close.
        Assert.Equal(["open", "message:안녕 slime", "close:1000:goodbye"], _events);
        Assert.False(socket.IsConnected);
    }

    [Fact]
    public void A_disconnect_closes_the_socket_and_a_send_without_a_connection_does_nothing()
    {
        var socket = Socket();
        // Sent before there is a connection; it must neither throw nor leave an event.
        socket.Send("nobody hears this");
        socket.Connect(EchoSocketApi.Path);
        RunUntil(() => _events.Contains("open"));

        socket.Disconnect();

        Assert.False(socket.IsOpen);
        socket.Send("after the close");
        // Neither the test's own disconnect nor the send after it has added an event.
        Assert.Equal(["open"], _events);
    }

    [Fact]
    public void A_path_without_a_socket_reports_an_error()
    {
        var socket = Socket();
        socket.Connect("/no/such/socket");
        RunUntil(() => _events.Count > 0);
        // A refused connection reports the error alone, without an open or a close before it.
        Assert.Equal(["error"], _events);
    }

    [Fact]
    public void The_web_helper_gets_a_page_under_its_root()
    {
        // CoroutineHelper.Initializer takes no host, so this one is made current before it is
        // called.
        _host.MakeCurrent();
        CoroutineHelper.Initializer();
        var web = new NetworkManager(_host, _server.BaseAddress.ToString());
        string? page = null;

        web.GET("config/", text => page = text);
        RunUntil(() => page != null);

        Assert.Contains("maintenance", page, StringComparison.OrdinalIgnoreCase);
    }
}
