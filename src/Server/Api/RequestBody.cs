/*
 * Reads a JSON object from a request into a name-to-text dictionary and converts single fields on
 * demand. BindAsync, which ASP.NET Core calls to bind a handler parameter of this type, collects
 * the body under a size cap and passes it to Parse. Parse turns each property into text through
 * ValueText, and the accessors coerce that text later. Refusals are thrown as ApiError, 413 for
 * size and 400 for the rest.
 */
using System.Globalization;
using System.Text.Json;

namespace Hatchery.Server.Api;

/// <summary>
/// The flat JSON body the client sends: every value a string ("12", "True", "7,12,30").
/// Unknown names are ignored; each handler coerces the fields it needs and refuses what does not parse.
/// </summary>
public sealed class RequestBody
{
    public const int MaxBytes = 16 * 1024;

    private readonly Dictionary<string, string> _fields;

    private RequestBody(Dictionary<string, string> fields) => _fields = fields;

    public static RequestBody Empty { get; } = new(new Dictionary<string, string>());

    public static async ValueTask<RequestBody> BindAsync(HttpContext context)
    {
        var request = context.Request;
        // Refuses on the declared length before reading. A chunked body declares none, so the loop
        // below counts as well.
        if (request.ContentLength is > MaxBytes)
            throw TooLarge();

        var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            // Tested before the write, so the buffer never passes the cap; exactly 16384 bytes are
            // still accepted.
            if (buffer.Length + read > MaxBytes)
                throw TooLarge();
            buffer.Write(chunk, 0, read);
        }
        if (buffer.Length == 0)
            return Empty;
        // GetBuffer gives the whole backing array, which can be longer than the content, hence the
        // slice.
        return Parse(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    public static RequestBody Parse(ReadOnlySpan<byte> utf8)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8.ToArray());
        }
        catch (JsonException)
        {
            throw ApiError.BadRequest("body is not valid JSON");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw ApiError.BadRequest("body is not a JSON object");
            var fields = new Dictionary<string, string>(StringComparer.Ordinal);
            // The indexer lets the last of two equal names win, where Add would throw.
            foreach (var property in document.RootElement.EnumerateObject())
                fields[property.Name] = ValueText(property);
            return new RequestBody(fields);
        }
    }

    public bool Has(string name) => _fields.ContainsKey(name);

    public string Text(string name) =>
        _fields.TryGetValue(name, out var value) ? value : throw ApiError.BadRequest($"field {name} is missing");

    public string? OptionalText(string name) => _fields.GetValueOrDefault(name);

    /// <summary>
    /// "-5" parses; "1.5", " 5" and a number beyond the int range are refused.
    /// </summary>
    public int Int(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw ApiError.BadRequest($"field {name} is not an integer");

    /// <summary>
    /// Missing and empty both give null, but text such as "abc" is still refused by Int.
    /// </summary>
    public int? OptionalInt(string name) => Has(name) && Text(name).Length > 0 ? Int(name) : null;

    public bool Bool(string name) =>
        bool.TryParse(Text(name), out var value) ? value : throw ApiError.BadRequest($"field {name} is not a flag");

    public IReadOnlyList<int> IntList(string name)
    {
        var text = Text(name);
        if (text.Length == 0)
            return [];
        var ids = new List<int>();
        foreach (var part in text.Split(','))
        {
            // Digits only: "7,12,30" gives three ids, while "7, 12", "7,,12" and "-7" are refused.
            // Order and duplicates are kept.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                throw ApiError.BadRequest($"field {name} is not a list of ids");
            ids.Add(id);
        }
        return ids;
    }

    /// <summary>
    /// A null, array or object refuses the whole body, even under a name no handler reads.
    /// </summary>
    private static string ValueText(JsonProperty property) => property.Value.ValueKind switch
    {
        JsonValueKind.String => property.Value.GetString()!,
        JsonValueKind.Number => property.Value.GetRawText(),
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        _ => throw ApiError.BadRequest($"field {property.Name} is not a text value"),
    };

    private static ApiError TooLarge() => new(StatusCodes.Status413PayloadTooLarge, MessageCodes.BadRequest, "body too large");
}
