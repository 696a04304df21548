/*
 * Converts between a list of int ids and one comma-joined JSON text, keeping order and duplicates;
 * a single bad part refuses the whole list.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Server.Requests;

/// <summary>Ids written as decimal text joined by commas without spaces ("7,12,30"); the empty text is no ids.</summary>
public sealed class TextIdListConverter : JsonConverter<IReadOnlyList<int>>
{
    public override IReadOnlyList<int> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString()!;
        // Needed before the split: splitting the empty text yields one empty part, which would
        // fail to parse.
        if (text.Length == 0)
            return [];
        var ids = new List<int>();
        foreach (var part in text.Split(','))
        {
            // Digits only, so "7, 12", "7,,12", "7," and "-7" are refused, as is a part beyond
            // int.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                throw new JsonException("not a list of ids");
            ids.Add(id);
        }
        return ids;
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<int> value, JsonSerializerOptions options) =>
        writer.WriteStringValue(string.Join(',', value));
}
