using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Widgets;

/// <summary>
/// The styled push button: a colour sprite of the seven button colours (those its template lists)
/// with labels coloured to match, and one of two layouts: a plain text, or an icon text over a
/// caption with a small icon beside it. Any non-empty text switches to its own layout.
/// </summary>
public sealed class TavrinButton : Behaviour
{
    /// <summary>The colour names the template editor offers.</summary>
    public static readonly IReadOnlyList<(string Label, string Value)> Colors = Enum.GetNames<Define.ButtonColor>().Select(n => (n, n)).ToList();

    private Dictionary<Define.ButtonColor, Sprite> _buttonSprite = new();
    private string _color = "";

    public Button? Button => GetComponent<Button>();
    public TavrinText? MainText { get; set; }
    public Image? IconImage { get; set; }
    public TavrinText? IconText { get; set; }
    public TavrinText? BottomText { get; set; }
    public GameObject? TextContainer { get; set; }
    public GameObject? IconTextContainer { get; set; }
    public Image? BottomIconImage { get; set; }
    public TavrinText? BottomIconText { get; set; }

    public IReadOnlyDictionary<Define.ButtonColor, Sprite> ButtonSprites => _buttonSprite;

    // The colour sprites of this button, one template attribute each.
    public Sprite? GraySprite { get => SpriteOf(Define.ButtonColor.Gray); set => SetSprite(Define.ButtonColor.Gray, value); }
    public Sprite? BlueSprite { get => SpriteOf(Define.ButtonColor.Blue); set => SetSprite(Define.ButtonColor.Blue, value); }
    public Sprite? OrangeSprite { get => SpriteOf(Define.ButtonColor.Orange); set => SetSprite(Define.ButtonColor.Orange, value); }
    public Sprite? PurpleSprite { get => SpriteOf(Define.ButtonColor.Purple); set => SetSprite(Define.ButtonColor.Purple, value); }
    public Sprite? RedSprite { get => SpriteOf(Define.ButtonColor.Red); set => SetSprite(Define.ButtonColor.Red, value); }
    public Sprite? YellowSprite { get => SpriteOf(Define.ButtonColor.Yellow); set => SetSprite(Define.ButtonColor.Yellow, value); }
    public Sprite? GreenSprite { get => SpriteOf(Define.ButtonColor.Green); set => SetSprite(Define.ButtonColor.Green, value); }

    /// <summary>The colour chosen in the template (after its sprites); setting it applies it.</summary>
    public string color
    {
        get => _color;
        set
        {
            _color = value;
            OnChangeButtonColor();
        }
    }

    /// <summary>The label colour a button colour gives its labels; none keeps them as they are.</summary>
    public static Define.TextColors? LabelColorOf(Define.ButtonColor color) => color switch
    {
        Define.ButtonColor.Blue => Define.TextColors.Blue,
        Define.ButtonColor.Orange => Define.TextColors.Yellow,
        Define.ButtonColor.Purple => Define.TextColors.Purple,
        Define.ButtonColor.Green => Define.TextColors.Green,
        _ => null,
    };

    public void SetData(string text, Action? action, Define.ButtonColor color)
    {
        SetColor(color);
        SetAction(action);
        SetText(text);
    }

    public void SetData(ComponentData.ButtonData buttonData)
    {
        SetAction(buttonData.OnClick);
        SetText(buttonData.text);
        SetColor(buttonData.color);
        SetIconImage(buttonData.iconImage);
        SetIconText(buttonData.iconText);
        SetBottomText(buttonData.bottomText);
        SetBottomIconImage(buttonData.bottomIconImage);
        SetBottomIconText(buttonData.bottomIconText);
    }

    /// <summary>Shows the colour's sprite and colours the labels by it; a colour without a sprite changes nothing.</summary>
    public void SetColor(Define.ButtonColor color)
    {
        if (!_buttonSprite.TryGetValue(color, out var sprite)) return;
        if (GetComponent<Image>() is { } image) image.Sprite = sprite;
        if (LabelColorOf(color) is not { } labels) return;
        MainText?.SetTextColor(labels);
        IconText?.SetTextColor(labels);
        BottomText?.SetTextColor(labels);
        BottomIconText?.SetTextColor(labels);
    }

    /// <summary>Replaces every click listener by <paramref name="action"/> (none leaves the button without one).</summary>
    public void SetAction(Action? action)
    {
        if (Button is not { } button) return;
        button.OnClick.RemoveAllListeners();
        if (action != null) button.OnClick.AddListener(action);
    }

    public void SetText(string? text)
    {
        if (string.IsNullOrEmpty(text) || MainText == null) return;
        ShowPlainLayout(true);
        MainText.SetText(text);
    }

    /// <summary>Shows the icon with <paramref name="sprite"/>; none leaves the icon as it is.</summary>
    public void SetIconImage(Sprite? sprite)
    {
        if (IconImage == null || sprite == null) return;
        IconImage.GameObject.SetActive(true);
        IconImage.Sprite = sprite;
    }

    public void ClearIconImage() => IconImage?.GameObject.SetActive(false);

    public void SetIconText(string? text)
    {
        if (!string.IsNullOrEmpty(text) && IconText != null)
        {
            ShowPlainLayout(false);
            IconText.SetText(text);
        }
        RebuildLayout();
    }

    public void SetBottomText(string? text)
    {
        if (string.IsNullOrEmpty(text) || BottomText == null) return;
        ShowPlainLayout(false);
        BottomText.SetText(text);
    }

    /// <summary>Shows the bottom icon with <paramref name="sprite"/>, or hides it when none is given.</summary>
    public void SetBottomIconImage(Sprite? sprite)
    {
        if (BottomIconImage == null) return;
        BottomIconImage.GameObject.SetActive(sprite != null);
        if (sprite != null) BottomIconImage.Sprite = sprite;
    }

    public void SetBottomIconText(string? text)
    {
        if (!string.IsNullOrEmpty(text) && BottomIconText != null)
        {
            ShowPlainLayout(false);
            BottomIconText.SetText(text);
        }
        RebuildLayout();
    }

    public void RebuildLayout()
    {
        Rebuild(MainText?.GameObject);
        Rebuild(IconText?.GameObject);
        Rebuild(BottomText?.GameObject);
        Rebuild(BottomIconText?.GameObject);
        Rebuild(IconTextContainer);
        Rebuild(GameObject);
    }

    public void OnChangeButtonColor()
    {
        if (Enum.TryParse<Define.ButtonColor>(_color, out var parsed) && Enum.IsDefined(parsed)) SetColor(parsed);
    }

    private void ShowPlainLayout(bool plain)
    {
        TextContainer?.SetActive(plain);
        IconTextContainer?.SetActive(!plain);
    }

    private static void Rebuild(GameObject? go)
    {
        if (go?.RectTransform is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    protected override void OnCloned(CloneMap map) => _buttonSprite = new Dictionary<Define.ButtonColor, Sprite>(_buttonSprite);

    private Sprite? SpriteOf(Define.ButtonColor color) => _buttonSprite.GetValueOrDefault(color);

    private void SetSprite(Define.ButtonColor color, Sprite? sprite)
    {
        if (sprite == null) _buttonSprite.Remove(color);
        else _buttonSprite[color] = sprite;
    }
}
