/*
 * Adds three buttons to the developer screen, each asking the ad service for an ad with a
 * different network choice. Both callbacks handed over are empty, so the scene itself does nothing
 * with the outcome.
 */
using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.TestScenes;

/// <summary>Shows a rewarded ad of either network or of the one that answers first.</summary>
public sealed class AdsTest : DevScene
{
    protected override string TitleKey => "광고 테스트";

    protected override void Build(UI_DevScene screen)
    {
        screen.AddButton("ShowAdsButton", T("광고 보기"), ShowAds);
        screen.AddButton("ShowAdsAButton", T("광고 보기 (A)"), ShowAdsOfNetworkA);
        screen.AddButton("ShowAdsBButton", T("광고 보기 (B)"), ShowAdsOfNetworkB);
    }

    public void ShowAds() => Managers.Ads.ShowAds(() => { }, () => { }, Define.ShowAdsType.All);
    public void ShowAdsOfNetworkA() => Managers.Ads.ShowAds(() => { }, () => { }, Define.ShowAdsType.NetworkA);
    public void ShowAdsOfNetworkB() => Managers.Ads.ShowAds(() => { }, () => { }, Define.ShowAdsType.NetworkB);
}
