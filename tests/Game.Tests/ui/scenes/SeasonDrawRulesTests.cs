/*
 * Checks the rules behind the season draw: the price button, the countdown, the end of the season
 * and the choice of cards. They are static and get offer, time and randomness as arguments, so no
 * screen is built.
 */
using Hatchery.Services.Data;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Tests.Ui.Scenes;

public sealed class SeasonDrawRulesTests
{
    private static readonly SeasonEggPickingProduct Offer = new() { first_price = 30, second_price = 300, end_at = "2026-03-09T00:00:00" };

    /// <summary>
    /// Holding exactly the first price of 30 is enough, and the text is then held over needed. With
    /// 29 the button falls back to the second price, 300.
    /// </summary>
    [Theory]
    [InlineData(30, true, "30/30")]
    [InlineData(31, true, "31/30")]
    [InlineData(29, false, "300")]
    [InlineData(0, false, "300")]
    public void The_price_button_follows_the_jewels_the_player_holds(int jewels, bool jewelButton, string text)
    {
        Assert.Equal((jewelButton, text), SeasonDrawRules.PriceButton(Offer, jewels));
    }

    /// <summary>
    /// The day format drops the seconds, and a negative rest counts as zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, "1일 0시간 0분")]
    [InlineData(2, 3, 4, 5, "2일 3시간 4분")]
    [InlineData(0, 23, 59, 59, "23시간 59분 59초")]
    [InlineData(0, 0, 0, -5, "0시간 0분 0초")]
    public void The_countdown_shows_days_from_a_whole_day_on(int days, int hours, int minutes, int seconds, string text)
    {
        var formats = new Dictionary<string, string> { ["일시간분"] = "{0}일 {1}시간 {2}분", ["시간분초"] = "{0}시간 {1}분 {2}초" };

        Assert.Equal(text, SeasonDrawRules.Countdown(new TimeSpan(days, hours, minutes, seconds), key => formats[key]));
    }

    /// <summary>
    /// The server's lead is added to the device's time: one minute before the end with the server
    /// two ahead is one minute past it. Having no offer counts as over.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(-1, 2, true)]
    [InlineData(1, -2, false)]
    public void The_season_is_over_by_the_server_s_clock_not_the_device_s(int deviceMinutesPastEnd, int serverAheadMinutes, bool over)
    {
        var deviceNow = Offer.EndAt.AddMinutes(deviceMinutesPastEnd);

        Assert.Equal(over, SeasonDrawRules.IsOver(Offer, deviceNow, TimeSpan.FromMinutes(serverAheadMinutes)));
        Assert.True(SeasonDrawRules.IsOver(null, deviceNow, TimeSpan.Zero));
    }

    [Fact]
    public void Three_distinct_cards_are_picked_anew_each_time_and_none_from_fewer_than_three()
    {
        var cards = Enumerable.Range(1, 5).Select(i => new S_CollectionCard { id = i }).ToList();
        // A fixed seed makes the twenty draws repeatable, so the check for differing picks cannot
        // fail by chance.
        var random = new Random(4);

        var picks = Enumerable.Range(0, 20).Select(_ => SeasonDrawRules.PickThree(cards, random).Select(c => c.id).ToList()).ToList();

        Assert.All(picks, p => Assert.Equal(3, p.Distinct().Count()));
        Assert.True(picks.Select(p => string.Join(",", p)).Distinct().Count() > 1);
        Assert.Empty(SeasonDrawRules.PickThree(cards.Take(2).ToList(), random));
    }
}
