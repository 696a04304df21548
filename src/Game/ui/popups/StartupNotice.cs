using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// The popup of the start-up scenes, drawn with the kit: a dimmed screen, a framed panel with its
/// title on a ribbon, a message and one or two kit buttons. Showing it again replaces its texts
/// and buttons.
/// </summary>
public sealed class StartupNotice : Behaviour
{
    public const int SortingOrder = 12;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(900, 760);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    private Text _title = null!;
    private Text _message = null!;
    private RectTransform _panel = null!;
    private readonly List<Button> _buttons = new();
    private StartupKit _kit = null!;

    public bool IsShown => GameObject.ActiveSelf;
    public string Title => _title.Value;
    public string Message => _message.Value;
    public RectTransform Panel => _panel;
    public IReadOnlyList<Button> Buttons => _buttons;
    public StartupKit Kit => _kit;

    /// <summary>A hidden notice on its own canvas above the scene's screen.</summary>
    public static StartupNotice Create(string name, StartupKit kit)
    {
        var canvas = StartupUi.Canvas(name, SortingOrder);
        var notice = canvas.GameObject.AddComponent<StartupNotice>();
        notice._kit = kit;
        notice.Build();
        canvas.GameObject.SetActive(false);
        return notice;
    }

    private void Build()
    {
        var root = GameObject.RectTransform!;
        var dim = StartupUi.Cover(root, "Dim");
        if (_kit.Dim is { } dimSprite) StartupUi.Picture(dim, dimSprite).RaycastTarget = true;
        else StartupUi.Box(dim, StartupUi.Dim);
        _panel = StartupUi.Element(root, "Panel", Centre, new Vector2(0, -30), PanelSize);
        StartupUi.Picture(_panel, _kit.Popup);
        var header = StartupUi.Element(_panel, "Header", new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(620, 120));
        StartupUi.Picture(header, _kit.Header);
        _title = StartupUi.Title(header, "Title", "", Centre, new Vector2(0, 4), new Vector2(560, 100), 54);
        _message = StartupUi.Label(_panel, "Message", "", Centre, new Vector2(0, 50), new Vector2(780, 400), 42, StartupUi.Ink);
        _message.LineSpacing = 12;
    }

    /// <summary>Shows the notice with its buttons, left to right; each button runs its action.</summary>
    public void Show(string title, string message, params (string Name, string Label, Color Color, Action OnClick)[] buttons)
    {
        _title.Value = title;
        _message.Value = message;
        _panel.SizeDelta = PanelSize;
        foreach (var old in _buttons) Destroy(old.GameObject);
        _buttons.Clear();
        var width = buttons.Length > 1 ? 360f : 480f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = buttons.Length > 1 ? (i == 0 ? -200f : 200f) : 0f;
            var (name, label, color, onClick) = buttons[i];
            var button = StartupUi.Button(_panel, name, label, Bottom, new Vector2(x, 130), new Vector2(width, 140), color, _kit);
            button.OnClick.AddListener(onClick);
            _buttons.Add(button);
        }
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
