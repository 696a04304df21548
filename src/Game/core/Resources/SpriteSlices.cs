using System.Text.Json;

namespace Hatchery.Core.Resources;

/// <summary>The nine-slice borders of "UI/slices.json": left, bottom, right and top insets in pixels by sprite address.</summary>
public static class SpriteSlices
{
    public const string Address = "UI/slices.json";
    private const string Tag = "ContentSprites";

    /// <summary>The borders the file lists; none when it does not read (logged).</summary>
    public static Dictionary<string, Vector4> Parse(byte[] json)
    {
        var borders = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var v = entry.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                if (v.Length == 4) borders[entry.Name] = new Vector4(v[0], v[1], v[2], v[3]);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error(Tag, $"{Address} could not be read: {e.Message}");
        }
        return borders;
    }
}
