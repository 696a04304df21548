using System.Globalization;

namespace Hatchery.Services.Data;

/// <summary>Server times travel as ISO 8601 text; a zone designator converts to local time, none means local already.</summary>
public static class TimeText
{
    public static bool TryParse(string? text, out DateTime time)
    {
        time = DateTime.MinValue;
        if (string.IsNullOrEmpty(text)) return false;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
    }

    /// <summary>The parsed time; the smallest time value when the text is empty or does not read.</summary>
    public static DateTime ParseOrMin(string? text) => TryParse(text, out var time) ? time : DateTime.MinValue;

    /// <summary>The parsed time of a field the server always fills; a format error naming <paramref name="field"/> otherwise.</summary>
    public static DateTime ParseRequired(string? text, string field) =>
        TryParse(text, out var time) ? time : throw new FormatException($"{field} is empty or does not read as a time.");
}
