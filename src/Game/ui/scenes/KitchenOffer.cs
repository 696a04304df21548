using System.Globalization;

namespace Hatchery.UI.Scenes;

/// <summary>Which cooking the kitchen offers, and how its pass countdown reads: plain rules of the day's count and the pass.</summary>
public static class KitchenOffer
{
    public enum Kind { Unlimited, Free, Paid, Closed }

    /// <summary>The uses after which the kitchen closes for the day.</summary>
    public const int DailyUses = 4;
    public const int PaidUses = 3;

    public static Kind For(int useCount, DateTime passEnd, DateTime now) =>
        passEnd > now ? Kind.Unlimited : useCount switch
        {
            <= 0 => Kind.Free,
            > DailyUses => Kind.Closed,
            _ => Kind.Paid,
        };

    /// <summary>" (n/3)": the paid cookings made today.</summary>
    public static string PaidCount(int useCount) => string.Format(CultureInfo.InvariantCulture, " ({0}/{1})", useCount - 1, PaidUses);

    /// <summary>The pass's time left: days, hours and minutes while a day or more is left, else hours, minutes and seconds.</summary>
    public static string Countdown(TimeSpan left, string dayFormat, string hourFormat)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return left.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, dayFormat, left.Days, left.Hours, left.Minutes)
            : string.Format(CultureInfo.InvariantCulture, hourFormat, left.Hours, left.Minutes, left.Seconds);
    }
}
