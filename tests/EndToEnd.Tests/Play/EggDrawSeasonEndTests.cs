/*
 * Lets the server's season run out while the draw screen still offers it. The server gets its own
 * configuration and a movable clock; the test opens the season tab, moves the clock past the end
 * and clicks the draw. The refusal must show its message, take the season off the screen and leave
 * jewels and slimes as they were.
 */
using System.Globalization;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Server.Slimes;
using Hatchery.UI.Scenes;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The season's end seen from the draw screen, against the real local server with a configured season.</summary>
[Collection(RoadCollection.Name)]
public sealed class EggDrawSeasonEndTests
{
    [Fact]
    public void A_season_draw_after_the_server_s_season_ended_takes_nothing_says_so_and_the_screen_closes_the_season()
    {
        var clock = new ShiftedClock();
        var now = DateTimeOffset.UtcNow;
        // The season began a day ago and ends in 30 minutes, so it is open at start-up. Round-trip
        // dates in the invariant culture keep the text independent of the machine's language.
        var config = "{ \"seasonDraws\": [ { \"startAt\": \"" + now.AddDays(-1).ToString("O", CultureInfo.InvariantCulture) + "\", \"endAt\": \""
            + now.AddMinutes(30).ToString("O", CultureInfo.InvariantCulture) + "\", \"collection\": 3 } ] }";
        using var play = new PlayRig(serverConfig: config, serverClock: clock);
        play.SetWallet(w => w.SlimeJewel = 30);
        // Restarts the game so that it starts with the wallet just written on the server.
        play.Restart();
        var slimes = play.ServerDb.Run(s => SlimeStore.HomeCount(s, play.UserId));

        play.GoTo("Draw", "EggDraw");
        play.RunUntil(() => Managers.UI.PopupCount == 1, "the first draw's picture");
        Managers.UI.CloseAllPopupUI();
        play.Host.Step(2);
        play.Click("@UI_Root/TabContainer/SeasonTabButton");
        play.Host.Step(10);
        var screen = play.Host.World.FindObjectsOfType<UI_EggDraw>()[0];
        Assert.Equal(Core.Define.EggDrawType.Season, screen.SelectedTab);
        Assert.Equal(3, Managers.Game.SeasonEggPickingProduct!.collection);
        // A little under 30 minutes remain, shown as zero hours and twenty-odd minutes. This holds
        // as long as the steps up to here take less than ten minutes.
        Assert.Contains(play.Host.Rendered.Texts, t => t.StartsWith("0시간 2", StringComparison.Ordinal));

        // Puts the server about 30 minutes past the season's end. The screen is not told, so its
        // draw button can still be clicked.
        clock.Offset = TimeSpan.FromHours(1);
        play.Click("@UI_Root/SeasonDrawContainer/SeasonDrawButton");
        play.RunUntil(() => play.Host.FindByPath("@UI_Root/TabContainer/SeasonTabButton") == null, "the season tab hidden");
        play.RunUntil(() => play.Host.Rendered.Texts.Contains("지금은 할 수 없어요."), "the refusal's message");

        // With its season gone, the screen has to fall back to the normal tab and must not be left
        // in the middle of a reveal.
        Assert.Equal(Core.Define.EggDrawType.Normal, screen.SelectedTab);
        Assert.False(screen.IsRevealing);
        Assert.Null(play.Host.FindByPath("@UI_Root/SeasonDrawContainer"));
        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.Equal(30, play.Wallet().SlimeJewel);
        Assert.Equal(slimes, play.ServerDb.Run(s => SlimeStore.HomeCount(s, play.UserId)));
    }
}
