/*
 * Records analytics and attribution calls as lines of JSON in one shared file, told apart by each
 * line's service field. The public logging methods turn their arguments into name and value pairs
 * and hand them to Append, which has Line build the text and then adds it to the file. Writing
 * happens synchronously within the call, so lines stand in call order.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Hatchery.Platform.Analytics;

/// <summary>
/// The desktop stand-in for both services: every event is appended as one JSON line to a file in the data folder.
/// A failed write is logged once and never stops the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, IAttributionService
{
    private const string Tag = "Analytics";
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly Func<DateTime> _now;
    /// <summary>
    /// Set at the first failed write and not cleared afterwards; it silences further warnings but
    /// does not stop later write attempts.
    /// </summary>
    private bool _writeFailed;

    public JsonLinesAnalytics(string dataFolder, Func<DateTime>? now = null)
    {
        _path = Path.Combine(dataFolder, FileName);
        // The clock is read once per line; the default gives UTC, which the "O" format marks with
        // a trailing Z.
        _now = now ?? (() => DateTime.UtcNow);
    }

    public string FilePath => _path;
    public bool IsReady => true;

    public void LogEvent(string eventName, string key, string value) => Append("analytics", eventName, Attributes(key, value));

    public void SetUserProperty(string name, string value) => Append("analytics", "user_property", Attributes(name, value));

    public void SendEvent(string eventName, string key, string value) => Append("attribution", eventName, Attributes(key, value));

    public void SetUser(string userId, string email) => Append("attribution", "set_user", [("user_id", userId), ("email", email)]);

    /// <summary>
    /// With a quantity of 1, a price of 4.5 gives a total_value of 4.5, and total_quantity repeats
    /// quantity.
    /// </summary>
    public void SendOrderCompleted(AttributionOrder order) => Append("attribution", "order_completed",
    [
        ("product_id", order.ProductId),
        ("name", order.Name),
        ("price", order.Price),
        ("quantity", order.Quantity),
        ("in_app_purchase", order.IsInAppPurchase),
        ("total_value", order.TotalValue),
        ("total_quantity", order.Quantity),
        ("currency", order.Currency),
    ]);

    /// <summary>
    /// An empty key drops the value too, so the line carries an empty attributes object. Key
    /// "adPartners" with value "A" gives "attributes":{"adPartners":"A"}.
    /// </summary>
    private static (string, object)[] Attributes(string key, string value) => string.IsNullOrEmpty(key) ? [] : [(key, value)];

    /// <summary>The event's line: its time, service, name and attributes, as the serializer would write them.</summary>
    internal string Line(string service, string eventName, IEnumerable<(string Key, object Value)> attributes)
    {
        // Written by the writer itself: the serializer's first use would cost a frame of the start-up.
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending bytes into the buffer, so the text is read only
        // after this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", _now().ToString("O"));
            writer.WriteString("service", service);
            writer.WriteString("event", eventName);
            writer.WriteStartObject("attributes");
            foreach (var (key, value) in attributes)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case string text: writer.WriteStringValue(text); break;
                    case bool flag: writer.WriteBooleanValue(flag); break;
                    case int number: writer.WriteNumberValue(number); break;
                    case float number: writer.WriteNumberValue(number); break;
                    // Values arrive typed as object, so the run-time type is passed to serialize
                    // their actual content.
                    default: JsonSerializer.Serialize(writer, value, value.GetType(), PlatformJson.Options); break;
                }
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Append(string service, string eventName, (string, object)[] attributes)
    {
        var line = Line(service, eventName, attributes);
        try
        {
            // Creates the file if it is absent, but a missing folder raises an IOException,
            // handled below. The line break keeps one event per line.
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The event that failed is dropped, not queued; the next one tries the file again.
            if (_writeFailed) return;
            _writeFailed = true;
            Log.Warning(Tag, $"Events cannot be written to {_path}: {e.Message}");
        }
    }
}
