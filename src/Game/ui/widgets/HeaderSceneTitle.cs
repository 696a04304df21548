/*
 * Sets a scene's title and lets the screen supply the back and information actions and hide either
 * button. A missing button or text is skipped.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>The title bar of a scene screen, with a back button and an information button.</summary>
public sealed class HeaderSceneTitle : Behaviour
{
    private const string LogTag = "HeaderSceneTitle";

    public Button? backButton { get; set; }
    public TavrinText? titleText { get; set; }
    public Button? infoButton { get; set; }

    public void SetTitle(string title)
    {
        Log.Info(LogTag, "SetTitle: " + title);
        titleText?.SetText(title);
        // Lays the bar out at once, so its arrangement fits the new title's length without waiting
        // for the next layout pass.
        if (GameObject.RectTransform is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    public void SetInfoButtonAction(Action action) => Replace(infoButton, action);

    public void SetBackButtonAction(Action action) => Replace(backButton, action);

    public void SetInfoShow(bool show) => infoButton?.GameObject.SetActive(show);

    public void SetBackButtonShow(bool show) => backButton?.GameObject.SetActive(show);

    private static void Replace(Button? button, Action action)
    {
        if (button == null) return;
        // Clearing first keeps one action per button; otherwise a tap would also run the earlier
        // screen's.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
