/*
 * Binds a notice row's button and labels by enum and fills them from NotificationData. Setdata is
 * the scroll list's entry point and passes each value to its setter. The setters look children up
 * by enum number and do nothing when one is not found.
 */
using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>A notice mail row: title, date and text; a tap opens the notice.</summary>
public sealed class NotificationList : UI_Base, ScrollItem
{
    public enum Buttons { Container }
    public enum Texts { TopText, DateText, TitleText, MainText }

    protected override void Awake()
    {
        // The lookups cast these same enums to int, so each enum must stay paired with the
        // component type bound here.
        Bind<Button>(typeof(Buttons));
        Bind<TavrinText>(typeof(Texts));
    }

    public void SetTopText(string text) => GetTavrinText((int)Texts.TopText)?.SetText(text);
    public void SetDateText(string text) => GetTavrinText((int)Texts.DateText)?.SetText(text);
    public void SetTitleText(string text) => GetTavrinText((int)Texts.TitleText)?.SetText(text);
    public void SetMainText(string text) => GetTavrinText((int)Texts.MainText)?.SetText(text);

    /// <summary>Makes <paramref name="action"/> the row's one click action.</summary>
    public void SetButtonAction(Action? action)
    {
        if (GetButton((int)Buttons.Container) is not { } button) return;
        // Without clearing first, a reused row would also run the action of the notice it showed
        // before. A null action leaves the tap without effect.
        button.OnClick.RemoveAllListeners();
        if (action != null) button.OnClick.AddListener(action);
    }

    public void Setdata(object data)
    {
        // Data of another type, or null, leaves the row unchanged.
        if (data is not ComponentData.NotificationData notice) return;
        // Missing text becomes empty, so nothing remains from the previous notice in this label.
        SetTopText(notice.topText ?? "");
        SetDateText(notice.dateText ?? "");
        SetMainText(notice.mainText ?? "");
        SetButtonAction(notice.clickAction);
    }
}
