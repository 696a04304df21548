using System.Globalization;

namespace Hatchery.Server.Api;

/// <summary>Every time the server sends is UTC with a "Z"; the client converts it to device time.</summary>
public static class TimeText
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static string Of(DateTimeOffset time) => time.UtcDateTime.ToString(Format, CultureInfo.InvariantCulture);

    public static string OfMillis(long unixMillis) => Of(DateTimeOffset.FromUnixTimeMilliseconds(unixMillis));

    public static string OrEmpty(long? unixMillis) => unixMillis is { } ms ? OfMillis(ms) : "";

    public static string? OrNull(long? unixMillis) => unixMillis is { } ms ? OfMillis(ms) : null;
}
