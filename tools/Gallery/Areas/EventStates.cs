/*
 * Opens the event popup or the image-only popup and yields until each has had time to settle. The
 * banner states first ask for the event list, because the popup needs at least two banners before
 * its second one can be shown.
 */
using Hatchery.UI.Popups;

namespace Hatchery.Gallery.Areas;

/// <summary>The event popup with the board's banners as the server lists them in the run's language, and the first draw's information picture.</summary>
public sealed class EventStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("events/first-banner", ctx => Banner(ctx, 0)),
        new("events/second-banner", ctx => Banner(ctx, 1)),
        new("events/first-draw-info", FirstDraw),
    ];

    private static IEnumerator Banner(GalleryContext ctx, int shown)
    {
        var listed = false;
        // Both callbacks raise the same flag, so the wait below really turns on the number of
        // banners held.
        Managers.Game.GetEventList(() => listed = true, () => listed = true);
        yield return ctx.WaitUntil(() => listed && Managers.Game.EventBanners.Count > 1, "the server's event banners");
        Managers.Game.NoTodayEvents = new();
        var popup = Managers.UI.ShowPopupUI<UI_PopupEvent>()!;
        yield return ctx.WaitUntil(() => popup.Shown != null, "the first banner");
        // The popup starts on its first banner by itself, and one more call moves it on to the
        // second.
        if (shown == 1) popup.ShowEventBanner();
        yield return ctx.Wait(0.6f);
    }

    private static IEnumerator FirstDraw(GalleryContext ctx)
    {
        Managers.UI.ShowPopupUI<UI_PopupOnlyImage>()!.SetData("first_draw");
        yield return ctx.Wait(1.2f);
    }
}
