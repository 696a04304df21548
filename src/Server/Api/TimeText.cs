using System.Globalization;

namespace Hatchery.Server.Api;

/// <summary>Every time the server sends is UTC with a "Z"; the client converts it to device time.</summary>
public static class TimeText
{
    private const string Pattern = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    /// <summary>The most characters a time takes, for a buffer to <see cref="Format"/> it into.</summary>
    public const int Length = 32;

    public static string Of(DateTimeOffset time) => time.UtcDateTime.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>Writes <paramref name="time"/> as <see cref="Of"/> does into <paramref name="text"/>; gives the length written.</summary>
    public static int Format(DateTimeOffset time, Span<char> text) =>
        time.UtcDateTime.TryFormat(text, out var written, Pattern, CultureInfo.InvariantCulture)
            ? written
            : throw new ArgumentException("the buffer is too short for a time", nameof(text));

    public static string OfMillis(long unixMillis) => Of(DateTimeOffset.FromUnixTimeMilliseconds(unixMillis));

    public static string OrEmpty(long? unixMillis) => unixMillis is { } ms ? OfMillis(ms) : "";

    public static string? OrNull(long? unixMillis) => unixMillis is { } ms ? OfMillis(ms) : null;
}
