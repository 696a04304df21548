using Hatchery.Core.Resources;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>
/// The popup of the start-up scenes, from its built-in template: a dimmed screen, a framed panel with its title on
/// a ribbon, a message and one or two buttons. Showing it again replaces its texts and buttons.
/// </summary>
public sealed class StartupNotice : Behaviour
{
    public const string Address = "Prefabs/UI/Startup/StartupNotice.prefab";
    public const string ButtonAddress = "Prefabs/UI/Startup/NoticeButton.prefab";
    private static readonly Vector2 PanelSize = new(900, 760);

    private Text _title = null!;
    private Text _message = null!;
    private RectTransform _panel = null!;
    private readonly List<Button> _buttons = new();
    private BuiltInContent _content = null!;

    public bool IsShown => GameObject.ActiveSelf;
    public string Title => _title.Value;
    public string Message => _message.Value;
    public RectTransform Panel => _panel;
    public IReadOnlyList<Button> Buttons => _buttons;
    /// <summary>Where the notice and what it hosts come from.</summary>
    public BuiltInContent Content => _content;

    /// <summary>A hidden notice on its own canvas above the scene's screen.</summary>
    public static StartupNotice Create(BuiltInContent content)
    {
        var go = content.Instantiate(Address);
        var notice = go.GetComponent<StartupNotice>()!;
        notice._content = content;
        go.SetActive(false);
        return notice;
    }

    protected override void Awake()
    {
        _panel = Transform.Find("Panel")!.GameObject.RectTransform!;
        _title = _panel.Find("Header/Title")!.GameObject.GetComponent<Text>()!;
        _message = _panel.Find("Message")!.GameObject.GetComponent<Text>()!;
    }

    /// <summary>Shows the notice with its buttons, left to right; each button runs its action.</summary>
    public void Show(string title, string message, params NoticeButton[] buttons)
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
            var notice = buttons[i];
            var button = AddButton(_panel, notice);
            var rect = button.GameObject.RectTransform!;
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            _buttons.Add(button);
        }
        GameObject.SetActive(true);
    }

    /// <summary>A button of the notice's kind under <paramref name="parent"/>, named, labelled, coloured and wired.</summary>
    public Button AddButton(Transform parent, NoticeButton notice)
    {
        var go = _content.Instantiate(ButtonAddress, parent);
        go.Name = notice.Name;
        var styled = go.GetComponent<TavrinButton>()!;
        styled.SetColor(notice.Color);
        styled.SetText(notice.Label);
        var button = go.GetComponent<Button>()!;
        button.OnClick.AddListener(notice.OnClick);
        return button;
    }

    public void Hide() => GameObject.SetActive(false);
}
