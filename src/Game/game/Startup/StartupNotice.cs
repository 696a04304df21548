using Hatchery.Engine.UI;

namespace Hatchery;

/// <summary>
/// The plain popup of the start-up scenes: a dimmed screen, a panel with a title, a message and
/// one or two buttons. Showing it again replaces its texts and buttons.
/// </summary>
public sealed class StartupNotice : Behaviour
{
    public const int SortingOrder = 12;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(900, 760);

    private Text _title = null!;
    private Text _message = null!;
    private RectTransform _panel = null!;
    private readonly List<Button> _buttons = new();

    public bool IsShown => GameObject.ActiveSelf;
    public string Title => _title.Value;
    public string Message => _message.Value;
    public RectTransform Panel => _panel;
    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>A hidden notice on its own canvas above the scene's screen.</summary>
    public static StartupNotice Create(string name)
    {
        var canvas = StartupUi.Canvas(name, SortingOrder);
        var notice = canvas.GameObject.AddComponent<StartupNotice>();
        notice.Build();
        canvas.GameObject.SetActive(false);
        return notice;
    }

    private void Build()
    {
        var root = GameObject.RectTransform!;
        StartupUi.Box(StartupUi.Cover(root, "Dim"), StartupUi.Dim);
        _panel = StartupUi.Element(root, "Panel", Centre, Vector2.Zero, PanelSize);
        StartupUi.Box(_panel, StartupUi.Panel);
        _title = StartupUi.Label(_panel, "Title", "", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(820, 90), 54, StartupUi.Ink, bold: true);
        _message = StartupUi.Label(_panel, "Message", "", Centre, new Vector2(0, 40), new Vector2(800, 340), 42, StartupUi.Ink);
    }

    /// <summary>Shows the notice with its buttons, left to right; each button runs its action.</summary>
    public void Show(string title, string message, params (string Name, string Label, Color Color, Action OnClick)[] buttons)
    {
        _title.Value = title;
        _message.Value = message;
        foreach (var old in _buttons) Destroy(old.GameObject);
        _buttons.Clear();
        var width = buttons.Length > 1 ? 360f : 480f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = buttons.Length > 1 ? (i == 0 ? -200f : 200f) : 0f;
            var (name, label, color, onClick) = buttons[i];
            var button = StartupUi.Button(_panel, name, label, new Vector2(0.5f, 0f), new Vector2(x, 120), new Vector2(width, 130), color);
            button.OnClick.AddListener(onClick);
            _buttons.Add(button);
        }
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
