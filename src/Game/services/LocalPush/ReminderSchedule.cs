using System.Globalization;

namespace Hatchery.Services.LocalPush;

/// <summary>When each reminder fires, from the local time the rule runs at: the rules without the device.</summary>
public static class ReminderSchedule
{
    public const int FirstQuietHourAfter = 21;
    public const int LastQuietHourBefore = 9;
    public const int MonthlyFeeDays = 29;

    /// <summary>From 22:00 to 08:59 nothing is sent; such a reminder is dropped, not moved.</summary>
    public static bool IsQuietHour(DateTime time) => time.Hour < LastQuietHourBefore || time.Hour > FirstQuietHourAfter;

    /// <summary>18:00 of the day <paramref name="days"/> after today: re-open and app-open reminders.</summary>
    public static DateTime EveningAfter(DateTime now, int days) => now.Date.AddHours(18).AddDays(days);

    /// <summary>Noon tomorrow: the kitchen is usable again.</summary>
    public static DateTime KitchenAgain(DateTime now) => now.Date.AddHours(12).AddDays(1);

    /// <summary>Noon of the season's last day.</summary>
    public static DateTime SeasonEnd(DateTime endDate) => endDate.Date.AddHours(12);

    /// <summary>How the package reminders write their day: the short date of the current culture.</summary>
    public static string DayText(DateTime day) => day.ToString("d", CultureInfo.CurrentCulture);

    /// <summary>
    /// Noon of days 1 to 29 after each purchase day that are still ahead, one a day however many passes cover it,
    /// in the order of the purchases. A purchase at the minimum date-time was never made.
    /// </summary>
    public static List<DateTime> MonthlyFee(IEnumerable<DateTime> purchases, DateTime now)
    {
        var days = new List<DateTime>();
        var seen = new HashSet<string>();
        foreach (var purchase in purchases)
        {
            if (purchase == DateTime.MinValue) continue;
            var start = purchase.Date.AddHours(12);
            for (var i = 1; i <= MonthlyFeeDays; i++)
            {
                var day = start.AddDays(i);
                if (day < now || !seen.Add(DayText(day))) continue;
                days.Add(day);
            }
        }
        return days;
    }
}
