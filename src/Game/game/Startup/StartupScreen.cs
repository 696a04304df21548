/*
 * Assembles the screen of a start-up scene and keeps the parts that change later. Build is the
 * only way to an instance: StartupUi makes the camera, canvas and elements, StartupArt paints the
 * shadow and slime, and the notice gets its own canvas, hidden at first. Nothing here ties the bar
 * to the percentage text, so code that moves one must also write the other. ShowRetry reuses the
 * single notice, replacing its texts and buttons.
 */
using Hatchery.Engine.UI;

namespace Hatchery;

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
        var canvas = StartupUi.Screen(CanvasName);
        var root = canvas.RectTransform;
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var title = StartupUi.Label(root, "GameTitle", GameTitle, top, new Vector2(0, -400), new Vector2(1000, 140), 84, StartupUi.Ink, bold: true);
        title.OutlineWidth = 4;
        title.OutlineColor = Color.White;
        StartupUi.Label(root, "GameSubtitle", GameSubtitle, top, new Vector2(0, -520), new Vector2(1000, 90), 56, StartupUi.Accent, bold: true);
        var centre = new Vector2(0.5f, 0.5f);
        // The slime's body ends at -0.74 of its half height of 230, about -170, so a shadow
        // centred at -165 lies at its foot.
        var shadow = StartupUi.Element(root, "Shadow", centre, new Vector2(0, -165), new Vector2(440, 100));
        Picture(shadow, StartupArt.Disc("startup-shadow", Color.Black.WithAlpha(0.16f), 256, 64));
        Picture(StartupUi.Element(root, "Slime", centre, Vector2.Zero, new Vector2(460, 460)), StartupArt.Slime());
        var status = StartupUi.Label(root, "Status", "", bottom, new Vector2(0, 400), new Vector2(1000, 80), 40, StartupUi.Ink);
        var bar = StartupUi.Bar(root, "LoadingBar", bottom, new Vector2(0, 300), new Vector2(860, 44));
        var percent = StartupUi.Label(root, "Percent", "", bottom, new Vector2(0, 230), new Vector2(400, 70), 40, StartupUi.Ink, bold: true);
        return new StartupScreen(canvas, status, bar, percent, StartupNotice.Create(NoticeName));
    }

    private static void Picture(RectTransform rect, Texture texture)
    {
        // White leaves the texture's own colours untinted.
        var image = StartupUi.Box(rect, Color.White);
        image.Sprite = new Sprite(texture);
        image.RaycastTarget = false;
    }

    /// <summary>Shows the notice that the server could not be reached, with a retry and a way out.</summary>
    public void ShowRetry(string message, Action retry, Action? quit = null)
    {
        // Without a quit action the button closes the application; the current host is looked up
        // on the click, not when the notice is shown.
        var quitApp = quit ?? (() => EngineHost.Current.Application.Quit());
        // Retry hides the notice before running its action, so an action that fails at once can
        // show the notice again without it being hidden afterwards.
        Notice.Show("연결 오류", message,
            ("RetryButton", "다시 시도", StartupUi.Accent, () => { Notice.Hide(); retry(); }),
            ("QuitButton", "종료", StartupUi.Calm, quitApp));
    }
}
