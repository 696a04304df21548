/*
 * Accepts a websocket on a public route and answers text messages with their own bytes until one
 * side ends the connection. The route handler upgrades the request and hands the socket to
 * EchoAsync, which gathers the parts of a message in one buffer before deciding what to do with
 * it. The request's abort token goes into the receives, sends and closes of that loop, so a
 * dropped request ends it.
 */
using System.Net.WebSockets;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;

namespace Hatchery.Server.Legacy;

/// <summary>
/// The development server's websocket, which the client's websocket wrapper connects to: each text message comes back
/// as it was sent; bytes are not answered. "bye" closes the connection from the server's side.
/// </summary>
public static class EchoSocketApi
{
    public const string Path = "/ws/echo";
    public const string CloseWord = "bye";
    private const int MaxMessageBytes = 64 * 1024;

    public static void MapEchoSocketApi(this IEndpointRouteBuilder app) =>
        app.MapGet(Path, async context =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
                throw ApiError.BadRequest("a websocket request is expected");
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await EchoAsync(socket, context.RequestAborted);
        }).Public(PublicRoute.EchoSocket);

    private static async Task EchoAsync(WebSocket socket, CancellationToken aborted)
    {
        // One buffer serves the whole connection; length starts again at 0 for the next message.
        var buffer = new byte[MaxMessageBytes];
        while (socket.State == WebSocketState.Open)
        {
            var length = 0;
            WebSocketReceiveResult part;
            do
            {
                // A full buffer here means the message has not ended yet, so it is refused. A
                // message of exactly 65,536 bytes whose last part is marked as the end leaves the
                // loop first and is echoed.
                if (length == buffer.Length)
                {
                    await socket.CloseAsync(WebSocketCloseStatus.MessageTooBig, "message too long", aborted);
                    return;
                }
                part = await socket.ReceiveAsync(new ArraySegment<byte>(buffer, length, buffer.Length - length), aborted);
                length += part.Count;
            } while (!part.EndOfMessage && part.MessageType != WebSocketMessageType.Close);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                // The client's close has already arrived, so sending ours completes the handshake
                // without waiting for another.
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", aborted);
                return;
            }
            if (part.MessageType != WebSocketMessageType.Text) continue;
            // Comparing the byte count first avoids decoding longer messages; "bye" is three
            // characters and three UTF-8 bytes.
            if (length == CloseWord.Length && System.Text.Encoding.UTF8.GetString(buffer, 0, length) == CloseWord)
            {
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "goodbye", aborted);
                return;
            }
            await socket.SendAsync(buffer.AsMemory(0, length), WebSocketMessageType.Text, true, aborted);
        }
    }
}
