using Hatchery.Core.UI;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.UI.Panels;

namespace Hatchery.UI.Popups;

/// <summary>
/// The maintenance notice: a small frame without a close button titled "점검중", the localized maintenance line over
/// the server's message, and one button that quits the game. The start-up may show it before the screen templates are
/// loaded, so it loads them first; while one is shown, another is not stacked on it.
/// </summary>
public static class MaintenanceNotice
{
    private const string Tag = "MaintenanceNotice";
    public const string TitleKey = "점검중";
    public const string LineKey = "시스템 점검중입니다.";

    private static readonly string[] Templates =
    [
        UIManager.Prefix + UIManager.BackgroundPath,
        UIManager.Prefix + "UI/Popup/UI_SmallPopup.prefab",
        UIManager.Prefix + "UI/Panel/UI_PanelSimpleInfo.prefab",
    ];

    /// <summary>The text the notice shows for the server's <paramref name="message"/>.</summary>
    public static string Content(string message) => Managers.Localization.GetString(LineKey, "UITable") + "\n" + message;

    public static void Show(string message)
    {
        Log.Warning(Tag, "Maintenance: " + message);
        var pending = Templates.Length;
        foreach (var address in Templates)
        {
            Managers.Resource.LoadAsync<Engine.Templates.Template>(address, Define.LoadType.Global, template =>
            {
                if (template == null) Log.Error(Tag, "Not loaded: " + address);
                if (--pending == 0) Open(message);
            });
        }
    }

    private static void Open(string message)
    {
        if (IsShown) return;
        var frame = Managers.UI.ShowSmallPanelPopup();
        var panel = frame?.SetData<UI_PanelSimpleInfo>(TitleKey, "", 130);
        if (frame == null || panel == null)
        {
            Log.Error(Tag, "The maintenance notice could not be shown; it is told by a toast.");
            Managers.Toast.Toast(Content(message), Define.ToastType.Middle);
            return;
        }
        frame.GameObject.AddComponent<Mark>();
        frame.SetNoExit(false);
        panel.SetData(Content(message),
            [new ComponentData.ButtonData(Managers.Localization.GetString("확인", "UITable"), Define.ButtonColor.Orange, Quit)]);
    }

    /// <summary>A maintenance notice is on the popup stack.</summary>
    public static bool IsShown => Managers.UI.PopupRoot.GetComponentsInChildren<Mark>().Count > 0;

    private static void Quit() => EngineHost.Current.Application.Quit();

    /// <summary>Marks the frame that holds the notice.</summary>
    private sealed class Mark : Behaviour;
}
