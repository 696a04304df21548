using System.Globalization;
using Hatchery.Services.Data;

namespace Hatchery.UI.Scenes;

/// <summary>The egg draw screen's rules of the season offer: when it is over, how it is paid, its countdown and its three slimes.</summary>
public static class SeasonDrawRules
{
    /// <summary>Over once its end lies before the server's now (the device's clock corrected by the server's).</summary>
    public static bool IsOver(SeasonEggPickingProduct? offer, DateTime deviceNow, TimeSpan serverTimeDiff) =>
        offer == null || offer.EndAt < deviceNow + serverTimeDiff;

    /// <summary>
    /// The button the player sees, following the server's own rule: the jewel button with "owned/price" while the jewels
    /// cover the first price, else the ruby button with the second price.
    /// </summary>
    public static (bool Jewels, string IconText) PriceButton(SeasonEggPickingProduct offer, int jewels) =>
        jewels >= offer.first_price
            ? (true, Text(jewels) + "/" + Text(offer.first_price))
            : (false, Text(offer.second_price));

    /// <summary>The time left in the "days hours minutes" format from a whole day on, else in "hours minutes seconds".</summary>
    public static string Countdown(TimeSpan left, Func<string, string> format)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return left.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, format("일시간분"), left.Days, left.Hours, left.Minutes)
            : string.Format(CultureInfo.InvariantCulture, format("시간분초"), left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>Three of the cards in a fresh random order, or none when the collection has fewer than three.</summary>
    public static List<S_CollectionCard> PickThree(IReadOnlyList<S_CollectionCard> cards, Random random) =>
        cards.Count < 3 ? new List<S_CollectionCard>() : cards.OrderBy(_ => random.Next()).Take(3).ToList();

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
