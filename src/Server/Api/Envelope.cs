using System.Buffers;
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

    public async Task ExecuteAsync(HttpContext httpContext)
    {
        var clock = httpContext.RequestServices.GetRequiredService<TimeProvider>();
        var response = httpContext.Response;
        response.StatusCode = _status;
        response.ContentType = "application/json; charset=utf-8";
        var buffer = new ArrayBufferWriter<byte>(1024);
        await using (var writer = new Utf8JsonWriter(buffer))
            Write(writer, MessageTexts.In(MessageLanguages.Of(httpContext.Request), _message), TimeText.Of(clock.GetUtcNow()));
        response.ContentLength = buffer.WrittenCount;
        await response.Body.WriteAsync(buffer.WrittenMemory, httpContext.RequestAborted);
    }

    private void Write(Utf8JsonWriter writer, string message, string serverTime)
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
        writer.WriteString("server_time", serverTime);
        if (_hasData)
        {
            writer.WritePropertyName("data");
            JsonSerializer.Serialize(writer, _data, _data?.GetType() ?? typeof(object), Json.Options);
        }
        writer.WriteEndObject();
    }
}
