/*
 * Listens on a free loopback port from construction until disposal. A background loop accepts
 * connections and hands each to its own task, which reads the request, records it, finds the
 * scripted route by path and writes the reply. Tests add routes and read the record while those
 * tasks run, so both live in concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hatchery.Game.Tests.Support;

/// <summary>A tiny HTTP server on loopback whose replies a test scripts per path; records every request it gets.</summary>
public sealed class LoopbackStub : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Func<StubRequest, Task<StubReply>>> _routes = new();
    private readonly ConcurrentQueue<StubRequest> _received = new();

    public LoopbackStub()
    {
        var port = FreePort();
        // Kept without a trailing slash so a path like "/a" can be appended; the listener's prefix
        // must end in one, so it is added there.
        BaseAddress = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseAddress + "/");
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseAddress { get; }
    public IReadOnlyCollection<StubRequest> Received => _received;

    /// <summary>
    /// Scripting a path again replaces its earlier reply, for this overload and the next alike.
    /// </summary>
    public void Reply(string path, int status, string body, string contentType = "application/json") =>
        _routes[path] = _ => Task.FromResult(new StubReply(status, body, contentType));

    public void Reply(string path, Func<StubRequest, Task<StubReply>> reply) => _routes[path] = reply;

    private async Task AcceptLoop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending accept throw, and that is how the loop
                // ends on disposal.
                return;
            }
            // Not awaited, so a route that delays its reply does not hold up other requests.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var headers = context.Request.Headers.AllKeys.Where(k => k != null).ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
            var request = new StubRequest(context.Request.HttpMethod, context.Request.Url!.PathAndQuery, headers, await reader.ReadToEndAsync());
            // Recorded before the route runs, so requests still waiting for a reply, or answered
            // with 404, are listed too.
            _received.Enqueue(request);
            // The query plays no part in the match: "/a?x=1" uses the route "/a" but is recorded
            // with its query.
            var reply = _routes.TryGetValue(context.Request.Url.AbsolutePath, out var route)
                ? await route(request)
                : new StubReply(404, "{\"message\": \"not found\", \"message_code\": \"E000000404\"}", "application/json");
            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentType = reply.ContentType;
            // Counts bytes, not characters: "알" is one character but three bytes in UTF-8.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up (a time-out test); nothing to answer.
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; disposing the socket on return frees the number for the
        // listener.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }
}

public sealed record StubRequest(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, string Body);

public sealed record StubReply(int Status, string Body, string ContentType = "application/json");
