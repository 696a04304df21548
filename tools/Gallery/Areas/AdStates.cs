/*
 * Stages the rewarded-ad button and the ad it opens for the gallery. Each state pairs a name with
 * a coroutine and a player seed; the coroutine places buttons, gives them a label and use counts,
 * and ends once the look is on screen. The seed's ticket count separates the ad look from the
 * ticket look.
 */
using Hatchery.Platform.Ads;
using Hatchery.UI.Widgets;

namespace Hatchery.Gallery.Areas;

/// <summary>The rewarded-ad button in each of its looks, the stand-in network's full-screen ad, and the banner.</summary>
public sealed class AdStates : IGalleryArea
{
    /// <summary>
    /// Tickets are set to 0 explicitly because a player who holds some would get the ticket look.
    /// </summary>
    private static readonly PlayerSeed NoTickets = new(w => w.AdBlockTicket = 0);

    public IEnumerable<GalleryState> States() =>
    [
        new("ads/button", Buttons, NoTickets),
        new("ads/button-tickets", Tickets, new PlayerSeed(w => w.AdBlockTicket = 4)),
        new("ads/playing", Playing, NoTickets),
    ];

    private static IEnumerator Buttons(GalleryContext ctx)
    {
        var uses = Button(ctx, 500);
        uses.SetData(ctx.T("15분 단축"), 1, 3, _ => { }, null);
        var limit = Button(ctx, 200);
        // 3 of 3 uses is the limit the caption speaks of; the other buttons stay below it.
        limit.SetData(ctx.T("보상 2배"), 3, 3, _ => { }, null);
        var cooling = Button(ctx, -100);
        cooling.SetData(ctx.T("15분 단축"), 2, 3, _ => { }, null);
        cooling.SetTimerText(125);
        ctx.Caption(ctx.Say("남은 횟수 · 한도 · 대기 중", "Uses left · at the limit · cooling down"), 0, -260, 900);
        yield return null;
    }

    private static IEnumerator Tickets(GalleryContext ctx)
    {
        Button(ctx, 300).SetData(ctx.T("15분 단축"), 1, 3, _ => { }, null);
        ctx.Caption(ctx.Say("광고제거권이 있으면 광고 대신 쓰여요", "With ad skip tickets a ticket replaces the ad"), 0, 140, 900);
        yield return null;
    }

    private static IEnumerator Playing(GalleryContext ctx)
    {
        var button = Button(ctx, 300);
        button.SetData(ctx.T("보상 2배"), 1, 3, _ => { }, null);
        button.ShowAds();
        // The ad opens under the global UI root and not under the button, so it is looked for
        // there before the extra 1.5 seconds let it play.
        yield return ctx.WaitUntil(() => Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>() != null, "the stand-in ad");
        yield return ctx.Wait(1.5f);
    }

    private static AdsButton Button(GalleryContext ctx, float y) =>
        ctx.Place("UI/Widgets/AdsButton.prefab", 0, y).GetComponent<AdsButton>()!;
}
