using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Text;

namespace Hatchery.Engine.UI;

/// <summary>
/// A label: rich text in a font family at a size, wrapped to its rectangle's width, aligned in it,
/// optionally shrunk to fit (auto-size between a minimum and a maximum) and outlined.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _text = "";
    // Kept across changes of the text, so that a label whose text changes every frame lays out without garbage.
    private List<TextSpan> _spans = new();
    private bool _spansParsed;
    private TextLayout _layout = new();
    private TextLayout _candidate = new();
    private bool _laidOut;
    private LayoutKey _layoutKey;
    private float _currentSize;
    private bool _richText = true;
    private string _font = FontLibrary.DefaultFamily;
    private float _fontSize = 36;
    private bool _bold;
    private bool _wordWrap = true;
    private bool _autoSize;
    private float _fontSizeMax = 72;
    private float _lineSpacing;
    private FontLibrary _fonts = FontLibrary.Default;

    public string Value
    {
        get => _text;
        set
        {
            if (_text == (value ?? "")) return;
            _text = value ?? "";
            _spansParsed = false;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }
    public string Font { get => _font; set => LayoutRebuilder.SetInput(this, ref _font, value); }
    public float FontSize { get => _fontSize; set => LayoutRebuilder.SetInput(this, ref _fontSize, value); }
    public bool Bold { get => _bold; set => LayoutRebuilder.SetInput(this, ref _bold, value); }
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _spansParsed = false;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool WordWrap { get => _wordWrap; set => LayoutRebuilder.SetInput(this, ref _wordWrap, value); }
    /// <summary>Shrinks the size until the text fits its rectangle, from <see cref="FontSizeMax"/> down to <see cref="FontSizeMin"/>.</summary>
    public bool AutoSize { get => _autoSize; set => LayoutRebuilder.SetInput(this, ref _autoSize, value); }
    public float FontSizeMin { get; set; } = 10;
    public float FontSizeMax { get => _fontSizeMax; set => LayoutRebuilder.SetInput(this, ref _fontSizeMax, value); }
    /// <summary>Hundredths of the font size added between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => LayoutRebuilder.SetInput(this, ref _lineSpacing, value); }
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>The fonts to measure with; the shipped fonts unless set.</summary>
    public FontLibrary Fonts { get => _fonts; set => LayoutRebuilder.SetInput(this, ref _fonts, value); }

    /// <summary>The size the label is drawn at (auto-size may have shrunk it).</summary>
    public float CurrentFontSize
    {
        get
        {
            EnsureLayout(RectTransform.Rect.Size);
            return _currentSize;
        }
    }

    /// <summary>The text as shown, without markup.</summary>
    public string PlainText => Engine.Text.RichText.Strip(_text, _richText);

    /// <summary>Applies a named style of the sheet; an unknown name changes nothing and returns false.</summary>
    public bool ApplyStyle(TextStyleSheet sheet, string name)
    {
        if (!sheet.TryGet(name, out var style)) return false;
        if (style.Size is { } size) { FontSize = size; FontSizeMax = size; }
        if (style.Bold is { } bold) Bold = bold;
        if (style.Color is { } color) Color = color;
        if (style.LineSpacing is { } spacing) LineSpacing = spacing;
        return true;
    }

    /// <summary>The lines as laid out in the current rectangle, until the label or its rectangle changes.</summary>
    public TextLayout Layout => EnsureLayout(RectTransform.Rect.Size);

    private readonly record struct LayoutKey(string Text, bool Rich, string Font, float Size, bool Bold, bool Wrap, float Width,
        float Height, bool Auto, float Min, float Max, float Spacing, FontLibrary Fonts);

    private List<TextSpan> Spans
    {
        get
        {
            if (_spansParsed) return _spans;
            Engine.Text.RichText.Parse(_text, _richText, _spans);
            _spansParsed = true;
            return _spans;
        }
    }

    private TextLayout EnsureLayout(Vector2 box)
    {
        var key = new LayoutKey(_text, _richText, Font, FontSize, Bold, WordWrap, box.X, AutoSize ? box.Y : 0, AutoSize, FontSizeMin,
            FontSizeMax, LineSpacing, Fonts);
        if (_laidOut && key == _layoutKey) return _layout;
        _layoutKey = key;
        _laidOut = true;
        if (!AutoSize)
        {
            _currentSize = FontSize;
            LayoutAt(_layout, FontSize, box.X);
            return _layout;
        }
        // The largest whole size that fits, found by halving the range; the best so far stays in _layout.
        int lo = (int)MathF.Ceiling(MathF.Min(FontSizeMin, FontSizeMax)), hi = (int)MathF.Floor(FontSizeMax);
        LayoutAt(_layout, lo, box.X);
        var bestSize = (float)lo;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            LayoutAt(_candidate, mid, box.X);
            if (Fits(_candidate, box))
            {
                (_layout, _candidate) = (_candidate, _layout);
                bestSize = mid;
                lo = mid;
            }
            else hi = mid - 1;
        }
        if (lo == hi && bestSize != lo)
        {
            LayoutAt(_layout, lo, box.X);
            bestSize = lo;
        }
        _currentSize = bestSize;
        return _layout;
    }

    private MeasuredLayout _measuredUnwrapped = new(), _measuredWrapped = new();

    /// <summary>The layout at the largest size for a width (0: unwrapped), remembered while nothing changes.</summary>
    private TextLayout Measured(float width)
    {
        var size = AutoSize ? FontSizeMax : FontSize;
        var key = new LayoutKey(_text, _richText, Font, size, Bold, WordWrap, width, 0, false, 0, 0, LineSpacing, Fonts);
        var slot = width == 0 ? _measuredUnwrapped : _measuredWrapped;
        if (slot.Valid && slot.Key == key) return slot.Layout;
        LayoutAt(slot.Layout, size, width);
        slot.Key = key;
        slot.Valid = true;
        return slot.Layout;
    }

    private sealed class MeasuredLayout
    {
        public LayoutKey Key;
        public bool Valid;
        public readonly TextLayout Layout = new();
    }

    private static bool Fits(TextLayout layout, Vector2 box) => layout.Height <= box.Y + 0.01f && layout.Width <= box.X + 0.01f;

    private void LayoutAt(TextLayout into, float size, float width) =>
        into.Rebuild(Spans, new TextLayoutSettings(Font, size, Bold, WordWrap ? width : 0, LineSpacing, size / MathF.Max(FontSize, 0.01f)), Fonts);

    protected internal override void Draw(IRenderer renderer, Matrix4x4 localToTarget, Color color)
    {
        if (_text.Length == 0 || color.A <= 0) return;
        var rect = RectTransform.Rect;
        var layout = EnsureLayout(rect.Size);
        // Glyphs take the height of the element's y axis; its x axis stretches them across (a turn about y).
        var scale = new Vector2(localToTarget.M21, localToTarget.M22).Length();
        var stretch = Stretch(localToTarget, scale);
        var h = (int)Alignment % 3 * 0.5f;
        var v = (int)Alignment / 3 * 0.5f;
        var top = rect.YMax - (rect.Height - layout.Height) * v;
        var blockLeft = float.MaxValue;
        var lineTop = top;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var left = rect.XMin + (rect.Width - line.Width) * h;
            blockLeft = MathF.Min(blockLeft, left);
            var runs = line.Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                var position = NineSlice.Project(left + run.X, lineTop - run.Y, localToTarget);
                var runColor = run.Color is { } c ? c with { A = c.A * color.A } : color;
                renderer.DrawText(new TextRun(run.Text, Font, run.Size * scale, position, runColor, run.Bold,
                    OutlineWidth * scale, OutlineColor with { A = OutlineColor.A * color.A }, Stretch: stretch));
            }
            lineTop -= line.Height;
        }
        if (!renderer.KeepsDescriptions) return;
        var bounds = new Rect(blockLeft, top - layout.Height, layout.Width, layout.Height);
        renderer.Describe(new DrawDescription(DrawKind.Text, GameObject.Path, PlainText, UiGeometry.TargetBounds(bounds, localToTarget)));
    }

    // Lines may run past the rectangle (no wrapping, too long to fit); glyphs and outlines reach a little past their boxes.
    protected internal override bool TryGetDrawBounds(out Rect bounds)
    {
        var rect = RectTransform.Rect;
        bounds = rect;
        if (_text.Length == 0) return true;
        var layout = EnsureLayout(rect.Size);
        var v = (int)Alignment / 3 * 0.5f;
        var h = (int)Alignment % 3 * 0.5f;
        var top = rect.YMax - (rect.Height - layout.Height) * v;
        var left = rect.XMin + (rect.Width - layout.Width) * h;
        var margin = OutlineWidth + _currentSize * 0.5f;
        var min = Vector2.Min(rect.Min, new Vector2(left, top - layout.Height) - new Vector2(margin));
        var max = Vector2.Max(rect.Max, new Vector2(left + layout.Width, top) + new Vector2(margin));
        bounds = Rect.FromMinMax(min, max);
        return true;
    }

    /// <summary>The x axis's length against the y axis's, negative when the element is seen mirrored.</summary>
    private static float Stretch(Matrix4x4 m, float yLength)
    {
        if (yLength <= 0) return 1f;
        var across = new Vector2(m.M11, m.M12).Length() / yLength;
        // Targets run y down, so an element as drawn unturned has the x and y axes in clockwise order.
        return m.M11 * m.M22 - m.M21 * m.M12 <= 0 ? across : -across;
    }

    // Layout: preferred width is the unwrapped width, preferred height the height at the current width.
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => Measured(0).Width;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => Measured(WordWrap ? RectTransform.Rect.Width : 0).Height;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        // The copy would share the original's buffers.
        _spans = new List<TextSpan>();
        _spansParsed = false;
        _layout = new TextLayout();
        _candidate = new TextLayout();
        _laidOut = false;
        _layoutKey = default;
        _measuredUnwrapped = new MeasuredLayout();
        _measuredWrapped = new MeasuredLayout();
    }
}
