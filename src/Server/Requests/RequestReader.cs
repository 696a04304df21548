using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;
using Hatchery.Server.Api;

namespace Hatchery.Server.Requests;

/// <summary>
/// Reads a request body the way the client writes it: one flat JSON object of text values ({"slime_id": "12"}) in valid
/// UTF-8. Anything else, a missing field or a value that does not read as its field's type is refused with the
/// malformed-request code before any handler runs; unknown names are ignored.
/// </summary>
public static class RequestReader
{
    public const int MaxBytes = 16 * 1024;

    public static async ValueTask<T?> ReadAsync<T>(HttpContext context, JsonTypeInfo<T> type) where T : class
    {
        var body = await ReadBytesAsync(context);
        var names = FieldNames(body);
        foreach (var property in type.Properties)
        {
            if ((property.IsRequired || property.AssociatedParameter is { HasDefaultValue: false }) && !names.Contains(property.Name))
                throw ApiError.BadRequest($"field {property.Name} is missing");
        }
        try
        {
            return JsonSerializer.Deserialize(body, type) ?? throw ApiError.BadRequest("body is not a JSON object");
        }
        catch (JsonException error)
        {
            throw ApiError.BadRequest($"field {FieldOf(error.Path)} is malformed");
        }
    }

    /// <summary>The names of a flat object of text values; refuses every other shape and any text that is not valid Unicode.</summary>
    public static HashSet<string> FieldNames(ReadOnlySpan<byte> body)
    {
        if (!Utf8.IsValid(body))
            throw ApiError.BadRequest("body is not valid UTF-8");
        var names = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            var reader = new Utf8JsonReader(body);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw ApiError.BadRequest("body is not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.String)
                    throw ApiError.BadRequest($"field {name} is not a text value");
                reader.GetString();
                names.Add(name);
            }
            while (reader.Read())
            {
            }
        }
        catch (JsonException)
        {
            throw ApiError.BadRequest("body is not valid JSON");
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate written as an escape: the text has no Unicode reading.
            throw ApiError.BadRequest("body holds text that is not valid Unicode");
        }
        return names;
    }

    /// <summary>
    /// The rest of an oversized body is read and dropped, so the client gets the refusal rather than a cut connection;
    /// the web server's own body limit bounds how much that is.
    /// </summary>
    private static async ValueTask<byte[]> ReadBytesAsync(HttpContext context)
    {
        var buffer = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(8192);
        var tooLarge = context.Request.ContentLength is > MaxBytes;
        try
        {
            int read;
            while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
            {
                tooLarge |= buffer.Length + read > MaxBytes;
                if (!tooLarge)
                    buffer.Write(chunk, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        if (tooLarge)
            throw new ApiError(StatusCodes.Status413PayloadTooLarge, MessageCodes.BadRequest, "body too large");
        return buffer.ToArray();
    }

    private static string FieldOf(string? path) => path is { Length: > 2 } && path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : "value";
}
