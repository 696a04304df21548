using System.Globalization;

namespace Hatchery.Services.Data;

/// <summary>Server times travel as ISO 8601 text; a zone designator converts to local time, none means local already.</summary>
public static class TimeText
{
    public static bool TryParse(string? text, out DateTime time)
    {
        time = DateTime.MinValue;
        if (string.IsNullOrEmpty(text)) return false;
        // The server's own form is read by hand: the general parser's first use costs a start-up frame some 15 ms.
        if (TryParseIso(text, out time)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
    }

    /// <summary>
    /// yyyy-MM-ddTHH:mm:ss, a fraction of one to seven digits or none, then Z, ±hh:mm or nothing, read as the general
    /// parser reads it; anything else (or out of range) is left to that parser.
    /// </summary>
    private static bool TryParseIso(string text, out DateTime time)
    {
        time = DateTime.MinValue;
        if (text.Length < 19 || text[4] != '-' || text[7] != '-' || text[10] != 'T' || text[13] != ':' || text[16] != ':') return false;
        if (!Digits(text, 0, 4, out var year) || !Digits(text, 5, 2, out var month) || !Digits(text, 8, 2, out var day)
            || !Digits(text, 11, 2, out var hour) || !Digits(text, 14, 2, out var minute) || !Digits(text, 17, 2, out var second))
            return false;
        if (year is < 2 or > 9998 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59 || second > 59)
            return false;
        var i = 19;
        long fraction = 0;
        if (i < text.Length && text[i] == '.')
        {
            var start = ++i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) fraction = fraction * 10 + (text[i++] - '0');
            if (i == start || i - start > 7) return false;
            for (var n = i - start; n < 7; n++) fraction *= 10;
        }
        var ticks = new DateTime(year, month, day, hour, minute, second).Ticks + fraction;
        if (i == text.Length)
        {
            time = new DateTime(ticks, DateTimeKind.Local);
            return true;
        }
        long offset;
        if (text[i] == 'Z' && i + 1 == text.Length) offset = 0;
        else if (text[i] is '+' or '-' && text.Length == i + 6 && text[i + 3] == ':'
            && Digits(text, i + 1, 2, out var offsetHours) && Digits(text, i + 4, 2, out var offsetMinutes) && offsetHours <= 14 && offsetMinutes <= 59)
            offset = (text[i] == '-' ? -1 : 1) * new TimeSpan(offsetHours, offsetMinutes, 0).Ticks;
        else return false;
        time = new DateTime(ticks - offset, DateTimeKind.Utc).ToLocalTime();
        return true;
    }

    private static bool Digits(string text, int start, int count, out int value)
    {
        value = 0;
        for (var i = start; i < start + count; i++)
        {
            if (!char.IsAsciiDigit(text[i])) return false;
            value = value * 10 + (text[i] - '0');
        }
        return true;
    }

    /// <summary>The parsed time; the smallest time value when the text is empty or does not read.</summary>
    public static DateTime ParseOrMin(string? text) => TryParse(text, out var time) ? time : DateTime.MinValue;

    /// <summary>The parsed time of a field the server always fills; a format error naming <paramref name="field"/> otherwise.</summary>
    public static DateTime ParseRequired(string? text, string field) =>
        TryParse(text, out var time) ? time : throw new FormatException($"{field} is empty or does not read as a time.");
}
