using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Screens;

/// <summary>
/// A frame popup that hosts a panel: a title, a frame sized to the panel, an exit button and a
/// full-screen background button that closes it while the exit button is shown.
/// </summary>
public class UI_PanelPopup : UI_Popup
{
    private const string LogTag = "UI_PanelPopup";
    public const string TitleTable = "PopupHeader";

    public enum Texts { TitleText }
    public enum GameObjects { PopupBackground, PanelArea }
    public enum Buttons { CloseButton, Background }

    public override void Init()
    {
        base.Init();
        Bind<Text>(typeof(Texts));
        Bind<GameObject>(typeof(GameObjects));
        Bind<Button>(typeof(Buttons));
        var close = GetButton((int)Buttons.CloseButton);
        close?.OnClick.AddListener(() => ClosePopupUI(true));
        Get<GameObject>((int)GameObjects.PopupBackground)?.SetActive(false);
        var background = GetButton((int)Buttons.Background);
        if (background == null) return;
        background.OnClick.RemoveAllListeners();
        background.OnClick.AddListener(() =>
        {
            if (close != null && close.GameObject.ActiveSelf) ClosePopupUI(true);
        });
    }

    /// <summary>Titles the frame from the popup headers and places the panel named <paramref name="panelName"/> (T's class when empty).</summary>
    public virtual T? SetData<T>(string titleKey, string panelName = "", int panelSizeDiff = 130) where T : UI_Panel
    {
        if (string.IsNullOrEmpty(panelName)) panelName = typeof(T).Name;
        if (GetText((int)Texts.TitleText) is { } title) title.Value = Managers.Localization.GetString(titleKey, TitleTable);
        return SetPanel<T>(panelName, panelSizeDiff);
    }

    /// <summary>Places the panel in the panel area and sizes the frame to its height plus <paramref name="panelSizeDiff"/>.</summary>
    public virtual T? SetPanel<T>(string panelName, int panelSizeDiff = 130) where T : UI_Panel
    {
        var area = Get<GameObject>((int)GameObjects.PanelArea);
        var go = Managers.Resource.Instantiate("UI/Panel/" + panelName + ".prefab", area?.Transform);
        if (go == null)
        {
            Log.Error(LogTag, "Panel not placed: " + panelName);
            return null;
        }
        var panel = go.GetComponent<UI_Panel>();
        if (panel == null)
        {
            Log.Error(LogTag, "The template " + panelName + " has no panel");
            return null;
        }
        panel.ThisPopup = this;
        var size = panel.GetPanelSize();
        Log.Info(LogTag, $"Panel size {size.X}x{size.Y}");
        if (Get<GameObject>((int)GameObjects.PopupBackground) is { } frame)
        {
            frame.SetActive(true);
            frame.RectTransform?.SetSizeWithCurrentAnchors(horizontal: false, size.Y + panelSizeDiff);
        }
        return go.GetComponent<T>();
    }

    public T? GetPanel<T>() where T : class =>
        Get<GameObject>((int)GameObjects.PanelArea)?.GetComponentInChildren<T>();

    /// <summary>Shows or hides the exit button; while it is hidden the background does not close the popup either.</summary>
    public void SetNoExit(bool show) => GetButton((int)Buttons.CloseButton)?.GameObject.SetActive(show);

    public void AddCloseButtonEvent(Action action) => GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(action);
}
