using System.Buffers;
using System.IO.Pipelines;
using System.Text.Json;
using Hatchery.Server.Records;

namespace Hatchery.Server.Api;

/// <summary>
/// The reply envelope every game endpoint answers with, success or failure:
/// message, message_code, detail, error, user, server_time and, when the reply carries one, data. The message is
/// written in the language the request asks for.
/// </summary>
public sealed class Envelope : IResult
{
    private const string SuccessMessage = "success";

    private readonly int _status;
    private readonly string _code;
    private readonly string _message;
    private readonly UserData? _user;
    private readonly bool _hasData;
    private readonly object? _data;

    private Envelope(int status, string code, string message, UserData? user, bool hasData, object? data)
    {
        _status = status;
        _code = code;
        _message = message;
        _user = user;
        _hasData = hasData;
        _data = data;
    }

    /// <summary>A success without data; <paramref name="user"/> is the caller's record after the change.</summary>
    public static Envelope Ok(UserData? user = null) => new(StatusCodes.Status200OK, MessageCodes.Success, SuccessMessage, user, false, null);

    public static Envelope Ok(object? data, UserData? user) => new(StatusCodes.Status200OK, MessageCodes.Success, SuccessMessage, user, true, data);

    public static Envelope Error(int status, string code, string message) => new(status, code, message, null, false, null);

    public Task ExecuteAsync(HttpContext httpContext)
    {
        var clock = httpContext.RequestServices.GetRequiredService<TimeProvider>();
        var response = httpContext.Response;
        response.StatusCode = _status;
        response.ContentType = "application/json; charset=utf-8";
        // The reply is laid out in this thread's buffer and copied to the response before any wait, so the buffer
        // serves the thread's next reply too; its length goes ahead of the body.
        var (buffer, writer) = ReplyBuffer.Take();
        Write(writer, MessageTexts.In(MessageLanguages.Of(httpContext.Request), _message), clock.GetUtcNow());
        writer.Flush();
        response.ContentLength = buffer.WrittenCount;
        response.BodyWriter.Write(buffer.WrittenSpan);
        ReplyBuffer.Return();
        return FlushAsync(response.BodyWriter, httpContext.RequestAborted);
    }

    private static async Task FlushAsync(PipeWriter body, CancellationToken aborted) => await body.FlushAsync(aborted);

    private void Write(Utf8JsonWriter writer, string message, DateTimeOffset now)
    {
        writer.WriteStartObject();
        writer.WriteString("message", message);
        writer.WriteString("message_code", _code);
        writer.WriteString("detail", "");
        writer.WriteStartObject("error");
        writer.WriteEndObject();
        if (_user != null)
        {
            writer.WritePropertyName("user");
            JsonSerializer.Serialize(writer, _user, Json.Options);
        }
        Span<char> serverTime = stackalloc char[TimeText.Length];
        writer.WriteString("server_time", serverTime[..TimeText.Format(now, serverTime)]);
        if (_hasData)
        {
            writer.WritePropertyName("data");
            JsonSerializer.Serialize(writer, _data, _data?.GetType() ?? typeof(object), Json.Options);
        }
        writer.WriteEndObject();
    }
}
