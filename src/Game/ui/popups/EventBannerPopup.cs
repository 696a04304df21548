using Hatchery.Core.UI;

namespace Hatchery.UI.Popups;

/// <summary>When the event-banner popup opens by itself, reached as <c>Managers.UI.OpenEventBannerPopup()</c>.</summary>
public static class EventBannerPopup
{
    /// <summary>Opens the event-banner popup once the tutorial is done, when it was not shown yet and a banner is due.</summary>
    public static void OpenEventBannerPopup(this UIManager ui)
    {
        if (!Managers.Tutorial.IsTutorialComplete || Managers.Game.IsShowedEvent) return;
        var today = DateTime.Now.Date;
        var marks = Managers.Game.NoTodayEvents;
        if (!Managers.Game.EventBanners.Any(b => IsBannerDue(b, marks, today))) return;
        ui.ShowPopupUI<UI_PopupEvent>(nameof(UI_PopupEvent), true);
    }

    /// <summary>A banner is due without a not-today mark, or with a mark of another calendar day.</summary>
    public static bool IsBannerDue(Data.EventBanner banner, IReadOnlyDictionary<int, DateTime> marks, DateTime today) =>
        !marks.TryGetValue(banner.id, out var mark) || mark.Date != today.Date;
}
