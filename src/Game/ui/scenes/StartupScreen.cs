using Hatchery.Engine.UI;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// What every start-up scene shows: the title, the status line, the progress bar with its
/// percentage, and a notice for questions and retries.
/// </summary>
public sealed class StartupScreen
{
    public const string CanvasName = "StartupCanvas";
    public const string NoticeName = "StartupNotice";
    public const string GameTitle = "말랑말랑 슬라임 농장";
    public const string GameSubtitle = "Hatchery";
    private static readonly Color SubtitleColour = Color.ParseHex("#F08A2C");

    private StartupScreen(Canvas canvas, Text status, Slider bar, Text percent, StartupNotice notice)
    {
        Canvas = canvas;
        Status = status;
        Bar = bar;
        Percent = percent;
        Notice = notice;
    }

    public Canvas Canvas { get; }
    public Text Status { get; }
    public Slider Bar { get; }
    public Text Percent { get; }
    public StartupNotice Notice { get; }
    public RectTransform Root => Canvas.RectTransform;

    public static StartupScreen Build()
    {
        var kit = StartupKit.Current();
        var canvas = StartupUi.Screen(CanvasName);
        var root = canvas.RectTransform;
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        StartupUi.Title(root, "GameTitle", GameTitle, top, new Vector2(0, -360), new Vector2(1000, 140), 88);
        var subtitle = StartupUi.Label(root, "GameSubtitle", GameSubtitle, top, new Vector2(0, -475), new Vector2(1000, 90), 58, SubtitleColour, bold: true);
        subtitle.OutlineWidth = 4;
        subtitle.OutlineColor = Color.White;
        var centre = new Vector2(0.5f, 0.5f);
        var shadow = StartupUi.Element(root, "Shadow", centre, new Vector2(0, -165), new Vector2(440, 100));
        StartupUi.Picture(shadow, new Sprite(StartupArt.Shadow()));
        StartupUi.Picture(StartupUi.Element(root, "Slime", centre, Vector2.Zero, new Vector2(460, 460)), new Sprite(StartupArt.Slime()));
        var status = Outlined(StartupUi.Label(root, "Status", "", bottom, new Vector2(0, 400), new Vector2(1000, 80), 42, StartupUi.Ink, bold: true));
        var bar = StartupUi.Bar(root, "LoadingBar", bottom, new Vector2(0, 310), new Vector2(860, 60), kit);
        var percent = Outlined(StartupUi.Label(root, "Percent", "", bottom, new Vector2(0, 230), new Vector2(400, 70), 42, StartupUi.Ink, bold: true));
        return new StartupScreen(canvas, status, bar, percent, StartupNotice.Create(NoticeName, kit));
    }

    // Brown text with a white rim reads on the sky and on the hills alike.
    private static Text Outlined(Text label)
    {
        label.OutlineWidth = 4;
        label.OutlineColor = Color.White;
        return label;
    }

    /// <summary>Shows the notice that the server could not be reached, with a retry and a way out.</summary>
    public void ShowRetry(string message, Action retry, Action? quit = null)
    {
        var quitApp = quit ?? (() => EngineHost.Current.Application.Quit());
        Notice.Show("연결 오류", message,
            ("RetryButton", "다시 시도", StartupUi.Accent, () => { Notice.Hide(); retry(); }),
            ("QuitButton", "종료", StartupUi.Calm, quitApp));
    }
}
