using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Widgets;

/// <summary>
/// The styled text of every label: the game's named colours, styles and outline variants over one
/// label. Templates choose them by name (applied when the template is read, as an editor would store
/// them); at run time only the explicit operations change the label.
/// </summary>
public sealed class TavrinText : Behaviour
{
    /// <summary>The outline choices of the template editor: label and index.</summary>
    public static readonly IReadOnlyList<(string Label, int Value)> Outline = [("Normal", 0), ("White", 1), ("Brown", 2)];

    private static readonly (Define.TextColors Name, string Hex)[] ColorTable =
    [
        (Define.TextColors.Blue, "#304D80"), (Define.TextColors.Text1, "#773D32"), (Define.TextColors.Text2, "#B36B5D"),
        (Define.TextColors.Yellow, "#67371C"), (Define.TextColors.Purple, "#5A367A"), (Define.TextColors.Gray, "#565656"),
        (Define.TextColors.Red, "#F06145"), (Define.TextColors.White, "#FFFFFF"), (Define.TextColors.Box, "#FFF7EF"),
        (Define.TextColors.BoxStroke, "#E2C4A7"), (Define.TextColors.Green, "#2B4D38"),
    ];

    private static readonly (Define.TextStyles Name, TavrinTextStyle Style)[] StyleTable =
    [
        (Define.TextStyles.Header0, new(55, 0)), (Define.TextStyles.Header1, new(50, 0)), (Define.TextStyles.Body0, new(45, 55)),
        (Define.TextStyles.Body1, new(39, 0)), (Define.TextStyles.Body2, new(35, 0)), (Define.TextStyles.Body3, new(32, 0)),
        (Define.TextStyles.Caption1, new(29, 0)), (Define.TextStyles.Caption2, new(25, 0)),
    ];

    /// <summary>The named colours, in the editor's order.</summary>
    public static readonly IReadOnlyDictionary<string, Color> ColorsDict =
        ColorTable.ToDictionary(c => c.Name.ToString(), c => Utils.HexToColorConversion(c.Hex, -1));

    /// <summary>The named styles, in the editor's order.</summary>
    public static readonly IReadOnlyDictionary<string, TavrinTextStyle> TextStyles = StyleTable.ToDictionary(s => s.Name.ToString(), s => s.Style);

    /// <summary>The outline colours of the three font variants; the plain one has none.</summary>
    private static readonly Color?[] OutlineColors = [null, Color.White, Color.ParseHex("#8A4B2E")];

    private Text? _target;
    private string _textStyle = "";
    private string _textColor = "";
    private int _outlineType;

    /// <summary>The label this drives: set in the template, else the label on the same object.</summary>
    public Text? targetTMP
    {
        get => _target is { IsDestroyed: false } ? _target : _target = GetComponent<Text>();
        set => _target = value;
    }

    /// <summary>How thick the outlined variants draw their outline, in layout pixels.</summary>
    public float OutlineThickness { get; set; } = 4;

    /// <summary>The style chosen in the template; setting it applies it.</summary>
    public string textStyle
    {
        get => _textStyle;
        set
        {
            _textStyle = value;
            OnChangeTextStyle();
        }
    }

    /// <summary>The colour chosen in the template; setting it applies it.</summary>
    public string textColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            OnChangeTextColor();
        }
    }

    /// <summary>The outline chosen in the template (0 plain, 1 white, 2 brown); setting it applies it.</summary>
    public int outlineType
    {
        get => _outlineType;
        set
        {
            _outlineType = value;
            OnChangeOutline();
        }
    }

    /// <summary>The label's text, as it stands (empty when there is no label).</summary>
    public string Text => targetTMP?.Value ?? "";

    /// <summary>Shows <paramref name="text"/> as it stands: no lookup, no formatting; none empties the label.</summary>
    public void SetText(string? text)
    {
        if (targetTMP is { } label) label.Value = text ?? "";
    }

    public void SetTextStyle(Define.TextStyles style) => ApplyStyle(style.ToString());

    public void SetTextColor(Define.TextColors color)
    {
        if (ColorsDict.TryGetValue(color.ToString(), out var value)) SetTextColor(value);
    }

    public void SetTextColor(Color color)
    {
        if (targetTMP is { } label) label.Color = color;
    }

    /// <summary>A hex colour, "#" or "0x" first, with an optional alpha pair.</summary>
    public void SetTextColor(string color) => SetTextColor(Utils.HexToColorConversion(color, -1));

    public void SetOutline(Define.TextOutLineType outLineType) => ApplyOutline((int)outLineType);

    public static IReadOnlyList<string> GetStyleDropdownOptions() => TextStyles.Keys.ToList();

    public static IReadOnlyList<string> GetColorDropdownOptions() => ColorsDict.Keys.ToList();

    public void OnChangeTextStyle() => ApplyStyle(_textStyle);

    public void OnChangeTextColor()
    {
        if (Enum.TryParse<Define.TextColors>(_textColor, out var color) && Enum.IsDefined(color)) SetTextColor(color);
    }

    public void OnChangeOutline() => ApplyOutline(_outlineType);

    private void ApplyStyle(string name)
    {
        if (!TextStyles.TryGetValue(name, out var style) || targetTMP is not { } label) return;
        label.FontSize = style.FontSize;
        label.FontSizeMax = style.FontSize;
        label.LineSpacing = style.LineHeight != 0 ? style.FontSize / style.LineHeight : 0;
    }

    private void ApplyOutline(int index)
    {
        if (index < 0 || index >= OutlineColors.Length || targetTMP is not { } label) return;
        label.OutlineWidth = OutlineColors[index] == null ? 0 : OutlineThickness;
        if (OutlineColors[index] is { } color) label.OutlineColor = color;
    }
}
