using Hatchery.Game.Tests.Support;
using Hatchery.Platform.Ads;
using Hatchery.Services.Ads;

namespace Hatchery.Game.Tests.Services.Ads;

/// <summary>Rewarded ads and the banner through the two stand-in networks: which network serves, when a reward is granted, reloads.</summary>
public sealed class AdsManagerTests : IDisposable
{
    private const string CloseButton = "@UI_Global_Root/StandInAdScreen/CloseButton";
    private readonly KitRig _rig = new();
    /// <summary>
    /// With five-second ads, advancing 6 seconds plays one to its end, while advancing 2 leaves it
    /// unfinished.
    /// </summary>
    private readonly AdStandInSettings _ads = new() { AdSeconds = 5 };

    public AdsManagerTests()
    {
        _rig.Host.Services.Register(_ads);
        _rig.Load(StandInAdScreen.TemplatePath, StandInBannerView.TemplatePath);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Writes the fills before Init, because the networks load during start-up: 1 gives a network
    /// an ad, 0 leaves it without one.
    /// </summary>
    private AdsManager Started(double fillA = 1, double fillB = 1)
    {
        (_ads.FillA, _ads.FillB) = (fillA, fillB);
        var ready = false;
        Managers.Ads.Init(() => ready = true);
        _rig.Host.RunUntil(() => ready, 30);
        // Further frames let work that start-up leaves behind finish before the test makes its
        // first request.
        _rig.Host.Step(3);
        return Managers.Ads;
    }

    /// <summary>
    /// Null when no ad screen is under the global root, which the tests use as proof that an ad has
    /// closed or never opened.
    /// </summary>
    private StandInAdScreen? Playing => Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>();

    /// <summary>
    /// Relies on the network's title being the first text widget in the screen, and needs an ad to
    /// be playing.
    /// </summary>
    private string PlayingNetwork => Playing!.GetComponentsInChildren<Hatchery.Core.UI.Widgets.TavrinText>()[0].Text;

    [Fact]
    public void An_ad_watched_to_the_end_grants_its_reward_once_and_is_reported_as_an_ad_click()
    {
        var ads = Started();
        var rewards = 0;

        Assert.True(ads.ShowAds(() => rewards++, null));
        _rig.Host.Step(2);
        Assert.Equal("테스트 광고 · A", PlayingNetwork);
        Assert.Contains("5초 후 보상을 받아요", _rig.Host.Rendered.Texts);
        _rig.Host.AdvanceSeconds(6);

        Assert.Equal(1, rewards);
        Assert.Null(Playing);
        Assert.Contains("attribution:ad_click adPartners=network-a", _rig.Analytics.Lines);
    }

    [Fact]
    public void An_ad_closed_early_grants_nothing_reports_it_once_and_the_next_completed_ad_grants_exactly_once()
    {
        var ads = Started();
        var (first, second, firstFailed, secondFailed) = (0, 0, 0, 0);
        ads.ShowAds(() => first++, () => firstFailed++);
        _rig.Host.AdvanceSeconds(2);

        _rig.Host.Click(CloseButton);
        _rig.Host.AdvanceSeconds(1);
        Assert.False(ads.IsBusy);
        // The closed ad is used up, so the second request waits until another can be watched.
        _rig.Host.RunUntil(() => ads.CanWatchAds(), 5);
        ads.ShowAds(() => second++, () => secondFailed++);
        _rig.Host.AdvanceSeconds(6);

        Assert.Equal((0, 1, 1, 0), (first, second, firstFailed, secondFailed));
    }

    [Fact]
    public void A_network_with_no_ad_hands_the_request_to_the_other_in_the_same_show()
    {
        var ads = Started(fillA: 0);
        var rewards = 0;

        ads.ShowAds(() => rewards++, null);
        _rig.Host.Step(2);

        Assert.Equal("테스트 광고 · B", PlayingNetwork);
        _rig.Host.AdvanceSeconds(6);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void With_no_ad_anywhere_one_reload_runs_then_the_failure_callback_and_meanwhile_a_second_request_is_refused()
    {
        var ads = Started(fillA: 0, fillB: 0);
        var failed = 0;
        var rewards = 0;

        Assert.True(ads.ShowAds(() => rewards++, () => failed++));
        // The refused request adds 10 rather than 1, so a callback wrongly run for it would show
        // in the totals, for example 11 failures instead of 1.
        Assert.False(ads.ShowAds(() => rewards += 10, () => failed += 10));
        _rig.Host.RunUntil(() => !ads.IsBusy, 5);

        Assert.Equal((1, 0), (failed, rewards));
        Assert.Null(Playing);
    }

    [Fact]
    public void Asking_the_second_network_while_only_the_first_has_an_ad_reloads_the_second_alone()
    {
        var ads = Started(fillB: 0);
        Assert.True(ads.CanWatchNetworkA());
        // B came up empty at start-up; raising its fill now lets the reload triggered by the
        // request succeed.
        _ads.FillB = 1;
        var (rewards, skipped) = (0, 0);

        ads.ShowAds(() => rewards++, () => skipped++, Define.ShowAdsType.NetworkB);
        _rig.Host.RunUntil(() => Playing != null, 5);

        Assert.Equal("테스트 광고 · B", PlayingNetwork);
        // A's ad is still available, so the request for B neither spent it nor fell back to it.
        Assert.True(ads.CanWatchNetworkA());
        _rig.Host.Click(CloseButton);
        _rig.Host.Step(2);
        Assert.Equal((0, 1), (rewards, skipped));
    }

    [Fact]
    public void A_second_network_that_never_answers_is_taken_as_failed_and_the_first_serves_alone()
    {
        // Has to be set before Started, since Init is what waits for the network's answer.
        _ads.NetworkBSupported = false;
        var ads = Started();

        Assert.Equal(AdsManager.AdsState.InitFailed, ads.NetworkB!.AdsState);
        var rewards = 0;
        ads.ShowAds(() => rewards++, null);
        _rig.Host.AdvanceSeconds(6);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_banner_shows_at_the_top_and_closing_then_showing_makes_a_new_strip()
    {
        var ads = Started();

        ads.ShowBanner();
        _rig.Host.Step();
        Assert.True(ads.IsBannerShown);
        Assert.Contains("광고 배너", _rig.Host.Rendered.Texts);
        // Kept to compare by reference later: the strip shown after closing must be another
        // object, not this one made visible again.
        var first = Managers.UI.GlobalUIRoot.Transform.Find("StandInBanner")!.GameObject;

        ads.CloseBanner();
        _rig.Host.Step();
        Assert.False(ads.IsBannerShown);
        ads.ShowBanner();
        _rig.Host.Step();

        Assert.True(ads.IsBannerShown);
        Assert.NotSame(first, Managers.UI.GlobalUIRoot.Transform.Find("StandInBanner")!.GameObject);
    }
}
