using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.UI;
using Hatchery.UI.Popups;

namespace Hatchery.UI.Scenes;

/// <summary>
/// What every start-up scene shows, from its built-in template: the title, the status line, the progress bar with
/// its percentage, the touch-to-start area, and a notice for questions and retries.
/// </summary>
public sealed class StartupScreen
{
    public const string Address = "Prefabs/UI/Startup/StartupCanvas.prefab";
    public const string CanvasName = "StartupCanvas";
    public const string NoticeName = "StartupNotice";
    public const string TouchAreaName = "TouchArea";
    public static readonly Color Sky = Color.ParseHex("#BFE9F5");

    private StartupScreen(Canvas canvas, StartupNotice notice, StartupTexts texts)
    {
        Canvas = canvas;
        Notice = notice;
        Texts = texts;
        var root = canvas.RectTransform;
        Title = Child<Text>(root, "GameTitle");
        Subtitle = Child<Text>(root, "GameSubtitle");
        Status = Child<Text>(root, "Status");
        Bar = Child<Slider>(root, "LoadingBar");
        Percent = Child<Text>(root, "Percent");
        TouchArea = Child<Button>(root, TouchAreaName);
        TouchText = Child<Text>(root, TouchAreaName + "/TouchText");
        Title.Value = texts.Get(StartupTexts.GameTitle);
        Subtitle.Value = texts.Get(StartupTexts.GameSubtitle);
        TouchText.Value = texts.Get(StartupTexts.TouchToStart);
    }

    public Canvas Canvas { get; }
    public Text Title { get; }
    public Text Subtitle { get; }
    public Text Status { get; }
    public Slider Bar { get; }
    public Text Percent { get; }
    /// <summary>The touch-to-start area over the whole screen; hidden until the title waits for a tap.</summary>
    public Button TouchArea { get; }
    public Text TouchText { get; }
    public StartupNotice Notice { get; }
    /// <summary>The texts of the start-up screens in the player's language.</summary>
    public StartupTexts Texts { get; }
    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A camera that clears to the sky colour, the screen and its hidden notice.</summary>
    public static StartupScreen Build(StartupTexts texts)
    {
        var host = EngineHost.Current;
        var content = BuiltInContent.Of(host);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Sky;
        var canvas = content.Instantiate(Address).GetComponent<Canvas>()!;
        return new StartupScreen(canvas, StartupNotice.Create(content), texts);
    }

    /// <summary>Shows the notice that the server could not be reached, with a retry and a way out.</summary>
    public void ShowRetry(string message, Action retry, Action? quit = null)
    {
        var quitApp = quit ?? (() => EngineHost.Current.Application.Quit());
        Notice.Show(Texts.Get(StartupTexts.ConnectionErrorTitle), message,
            new NoticeButton("RetryButton", Texts.Get(StartupTexts.Retry), Define.ButtonColor.Orange, () => { Notice.Hide(); retry(); }),
            new NoticeButton("QuitButton", Texts.Get(StartupTexts.Quit), Define.ButtonColor.Gray, quitApp));
    }

    private static T Child<T>(Transform root, string path) where T : Component =>
        root.Find(path)?.GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"The start-up screen's template has no {typeof(T).Name} at {path}.");
}
