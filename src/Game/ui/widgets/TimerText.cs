using System.Globalization;

namespace Hatchery.UI.Widgets;

/// <summary>The countdown texts of the widgets: whole parts of a time span, never negative.</summary>
public static class TimerText
{
    /// <summary>"HH:MM:SS"; a day or more shows its total hours (25 hours: 25:00:00).</summary>
    public static string HoursMinutesSeconds(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }

    /// <summary>"MM:SS" of the minutes and seconds parts (hours are not shown).</summary>
    public static string MinutesSeconds(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }
}
