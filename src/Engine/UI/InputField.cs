using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Hatchery.Engine.Events;
using Hatchery.Engine.Input;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// A one-line text box as players know it. A press focuses it and places the caret; dragging
/// selects, a double press selects a word. While focused it takes the window's text (Hangul shown
/// as it is composed, before it is committed), moves the caret with the arrows, Home and End
/// (with Shift: selecting, with Ctrl: by words), deletes with Backspace and Delete, and takes
/// Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V through the host's clipboard; Enter ends the edit. The caret
/// blinks on the game clock. Control characters, emoji and characters the font cannot show are
/// dropped, the content type decides what else is taken (and masks passwords), and the text never
/// grows past <see cref="CharacterLimit"/> characters. Text longer than the box scrolls to keep
/// the caret in view.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler, IDragHandler
{
    /// <summary>Seconds between two presses that make a double press.</summary>
    public const float DoubleClickSeconds = 0.4f;
    private const float DoubleClickReach = 10f;

    private EditableText _edit = new();
    private string _composition = "";
    private string _display = "";
    private int _drawStart;
    private int _drawEnd;
    private double _blinkStart;
    private double _lastPressTime = double.NegativeInfinity;
    private Vector2 _lastPressPosition;

    /// <summary>The label showing the text.</summary>
    public Text? TextComponent { get; set; }
    /// <summary>Shown instead of the text while it is empty.</summary>
    public Graphic? Placeholder { get; set; }
    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public InputContentType ContentType { get; set; }
    /// <summary>Shown for each character of a password or pin.</summary>
    public char AsteriskChar { get; set; } = '*';
    /// <summary>Blinks a second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;
    /// <summary>In the label's units.</summary>
    public float CaretWidth { get; set; } = 3f;
    /// <summary>The caret's colour; the label's when unset.</summary>
    public Color? CaretColor { get; set; }
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);
    public UiEvent<string> OnValueChanged { get; private set; } = new();
    /// <summary>Runs with the text when the field loses focus or Enter is pressed.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();
    public bool IsFocused { get; private set; }

    public string Value
    {
        get => _edit.Text;
        set => SetText(Clean(value ?? ""), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Clean(value ?? ""), notify: false);

    public int CaretPosition
    {
        get => _edit.Caret;
        set => Changed(() => _edit.MoveTo(value));
    }

    public int SelectionAnchorPosition
    {
        get => _edit.Anchor;
        set => Changed(() => _edit.Select(value, _edit.Caret));
    }

    /// <summary>The selected text; nothing of a masked field.</summary>
    public string SelectedText => IsMasked ? "" : _edit.SelectedText;
    /// <summary>What the input method is composing into the field now.</summary>
    public string CompositionString => _composition;
    /// <summary>The whole text as shown: masked, with what is being composed in place.</summary>
    public string DisplayText => _display;
    public bool IsMasked => InputValidation.IsMasked(ContentType);

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Host.EventSystem.SetSelected(GameObject);
    }

    public void DeactivateInputField()
    {
        if (Host.EventSystem.Selected == GameObject) Host.EventSystem.SetSelected(null);
    }

    public void SelectAll() => Changed(_edit.SelectAll);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        ActivateInputField();
        if (!IsFocused) return;
        var index = IndexAt(eventData.Position);
        var now = Host.Time.UnscaledTime;
        var twice = now - _lastPressTime <= DoubleClickSeconds && Vector2.Distance(eventData.Position, _lastPressPosition) <= DoubleClickReach;
        _lastPressTime = twice ? double.NegativeInfinity : now;
        _lastPressPosition = eventData.Position;
        if (twice) Changed(() => _edit.SelectWordAt(index));
        else Changed(() => _edit.MoveTo(index, extend: Input.Shift));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsFocused) return;
        var index = IndexAt(eventData.Position);
        Changed(() => _edit.MoveTo(index, extend: true));
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnSelect(PointerEventData eventData)
    {
        IsFocused = true;
        Changed(() => _edit.MoveTo(_edit.Text.Length));
    }

    public void OnDeselect(PointerEventData eventData)
    {
        if (!IsFocused) return;
        IsFocused = false;
        _composition = "";
        _drawStart = 0;
        _edit.MoveTo(_edit.Caret);
        Refresh();
        OnEndEdit.Invoke(_edit.Text);
    }

    protected internal override void Awake()
    {
        base.Awake();
        if (GetComponent<InputCaret>() == null) AddComponent<InputCaret>();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused || !IsInteractable()) return;
        var input = Input;
        var before = _edit.Text;
        var ctrl = input.Control;
        var end = false;
        // The window's text input carries backspace as '\b' (with key repeat); the key itself counts only without it.
        var typedBackspace = input.InputString.Contains('\b');
        foreach (var key in input.KeyPresses)
        {
            switch (key)
            {
                case Key.Left: Changed(() => _edit.MoveLeft(input.Shift, ctrl)); break;
                case Key.Right: Changed(() => _edit.MoveRight(input.Shift, ctrl)); break;
                case Key.Home: Changed(() => _edit.MoveTo(0, input.Shift)); break;
                case Key.End: Changed(() => _edit.MoveTo(_edit.Text.Length, input.Shift)); break;
                case Key.Delete: Changed(() => _edit.Delete(ctrl)); break;
                case Key.Backspace when !typedBackspace: Changed(() => _edit.Backspace(ctrl)); break;
                case Key.Enter: end = true; break;
                case Key.A when ctrl: SelectAll(); break;
                case Key.C when ctrl: Copy(); break;
                case Key.X when ctrl: Cut(); break;
                case Key.V when ctrl: Type(Host.Clipboard.GetText()); break;
            }
        }
        foreach (var rune in input.InputString.EnumerateRunes())
        {
            if (rune.Value == '\b') Changed(() => _edit.Backspace(ctrl));
            else if (rune.Value is '\r' or '\n') end = true;
            // Letters typed with Ctrl held are shortcuts, not text.
            else if (!ctrl) Type(rune.ToString());
        }
        var composition = Filter(input.CompositionString);
        if (composition != _composition)
        {
            _composition = composition;
            Changed(() => { });
        }
        if (_edit.Text != before) OnValueChanged.Invoke(_edit.Text);
        if (end) DeactivateInputField();
    }

    private void Copy()
    {
        if (!IsMasked && _edit.HasSelection) Host.Clipboard.SetText(_edit.SelectedText);
    }

    private void Cut()
    {
        if (IsMasked || !_edit.HasSelection) return;
        Copy();
        Changed(() => _edit.Insert(""));
    }

    /// <summary>Puts typed or pasted text over the selection, as much of it as the field takes.</summary>
    private void Type(string typed)
    {
        var kept = Filter(typed);
        var start = _edit.SelectionStart;
        var rest = _edit.Text[..start] + _edit.Text[_edit.SelectionEnd..];
        kept = InputValidation.Filter(ContentType, rest, start, kept);
        if (CharacterLimit > 0) kept = Limit(kept, CharacterLimit - CountRunes(rest));
        if (kept.Length == 0) return;
        Changed(() => _edit.Insert(kept));
    }

    private void SetText(string text, bool notify)
    {
        if (text == _edit.Text) return;
        _edit.SetText(text);
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    /// <summary>Applies a change of text, caret or composition: the caret shows at once and the view follows it.</summary>
    private void Changed(Action change)
    {
        change();
        _blinkStart = Host.Time.UnscaledTime;
        Refresh();
    }

    private void Refresh()
    {
        var text = _edit.Text;
        var start = _edit.SelectionStart;
        _display = IsFocused && _composition.Length > 0
            ? Shown(text[..start]) + Shown(_composition) + Shown(text[_edit.SelectionEnd..])
            : Shown(text);
        FollowCaret();
        if (TextComponent is { } label)
        {
            label.RichText = false;
            label.WordWrap = false;
            label.Value = _display[_drawStart.._drawEnd];
        }
        if (Placeholder != null) Placeholder.Enabled = _display.Length == 0;
    }

    /// <summary>Moves the shown part of a text too long for the label so that the caret stays in it.</summary>
    private void FollowCaret()
    {
        var caret = DisplayCaret;
        if (!TryGetFont(out var label, out var font))
        {
            (_drawStart, _drawEnd) = (0, _display.Length);
            return;
        }
        var width = label.RectTransform.Rect.Width;
        _drawStart = Math.Clamp(_drawStart, 0, caret);
        while (_drawStart < caret && Width(font, label, _drawStart, caret) > width) _drawStart = NextIndex(_display, _drawStart);
        // Room left after a deletion shows earlier text again.
        while (_drawStart > 0 && Width(font, label, PreviousIndex(_display, _drawStart), _display.Length) <= width) _drawStart = PreviousIndex(_display, _drawStart);
        _drawEnd = caret;
        while (_drawEnd < _display.Length && Width(font, label, _drawStart, NextIndex(_display, _drawEnd)) <= width) _drawEnd = NextIndex(_display, _drawEnd);
    }

    private bool TryGetFont([NotNullWhen(true)] out Text? label, [NotNullWhen(true)] out Engine.Text.Font? font)
    {
        label = TextComponent;
        font = label?.Fonts.Get(label.Font, label.Bold);
        return font != null;
    }

    /// <summary>How wide the shown text from one display index to another is drawn.</summary>
    private float Width(Engine.Text.Font font, Text label, int from, int to) => font.Measure(_display.AsSpan(from, to - from), label.FontSize);

    /// <summary>Where the caret is in <see cref="DisplayText"/>.</summary>
    internal int DisplayCaret => IsFocused && _composition.Length > 0
        ? ShownLength(_edit.Text[.._edit.SelectionStart]) + ShownLength(_composition)
        : ShownLength(_edit.Text[.._edit.Caret]);

    private int ShownLength(string text) => IsMasked ? CountRunes(text) : text.Length;

    private string Shown(string text) => IsMasked ? new string(AsteriskChar, CountRunes(text)) : text;

    /// <summary>The text index nearest a pointer position (game-area pixels, y up).</summary>
    private int IndexAt(Vector2 pointer)
    {
        if (!TryGetFont(out var label, out var font)) return _edit.Text.Length;
        var target = new Vector2(pointer.X, Host.Screen.Height - pointer.Y);
        if (!UiGeometry.TryTargetToLocal(target, UiGeometry.LocalToTarget(label.RectTransform), out var local)) return _edit.Caret;
        var x = local.X - LineLeft(label, Width(font, label, _drawStart, _drawEnd));
        var best = _drawStart;
        for (var d = _drawStart; d <= _drawEnd; d = d < _drawEnd ? NextIndex(_display, d) : d + 1)
        {
            if (MathF.Abs(Width(font, label, _drawStart, d) - x) < MathF.Abs(Width(font, label, _drawStart, best) - x)) best = d;
        }
        return ValueIndex(best);
    }

    /// <summary>The text index of a display index (there is no composition while the pointer picks).</summary>
    private int ValueIndex(int display)
    {
        if (!IsMasked) return Math.Min(display, _edit.Text.Length);
        var index = 0;
        for (var i = 0; i < display && index < _edit.Text.Length; i++) index += char.IsHighSurrogate(_edit.Text[index]) ? 2 : 1;
        return index;
    }

    private static float LineLeft(Text label, float lineWidth)
    {
        var rect = label.RectTransform.Rect;
        return rect.XMin + (rect.Width - lineWidth) * ((int)label.Alignment % 3 * 0.5f);
    }

    /// <summary>Draws the selection or the blinking caret and what is being composed, over the field's background.</summary>
    internal void DrawOverlay(IRenderer renderer, Matrix4x4 fieldToTarget, Color tint)
    {
        if (!IsFocused || !TryGetFont(out var label, out var font)) return;
        var rect = label.RectTransform.Rect;
        var layout = label.Layout;
        var top = rect.YMax - (rect.Height - layout.Height) * ((int)label.Alignment / 3 * 0.5f);
        var bottom = top - (layout.Lines.Count > 0 ? layout.Lines[0].Height : label.FontSize);
        var left = LineLeft(label, Width(font, label, _drawStart, _drawEnd));
        var toTarget = ToField(label.Transform) * fieldToTarget;
        float X(int display) => left + Width(font, label, _drawStart, Math.Clamp(display, _drawStart, _drawEnd));

        var composing = _composition.Length > 0;
        if (_edit.HasSelection && !composing)
        {
            var from = X(ShownLength(_edit.Text[.._edit.SelectionStart]));
            var to = X(ShownLength(_edit.Text[.._edit.SelectionEnd]));
            NineSlice.DrawSimple(renderer, null, new Rect(from, bottom, to - from, top - bottom), (Vector2.Zero, Vector2.One), toTarget, SelectionColor * tint);
            return;
        }
        var color = (CaretColor ?? label.Color) * tint;
        if (composing)
        {
            // What is being composed is underlined until the input method commits it.
            var from = X(ShownLength(_edit.Text[.._edit.SelectionStart]));
            NineSlice.DrawSimple(renderer, null, new Rect(from, bottom, X(DisplayCaret) - from, 2), (Vector2.Zero, Vector2.One), toTarget, color);
        }
        if (!IsCaretOn) return;
        var x = X(DisplayCaret);
        NineSlice.DrawSimple(renderer, null, new Rect(x - CaretWidth / 2, bottom, CaretWidth, top - bottom), (Vector2.Zero, Vector2.One), toTarget, color);
    }

    /// <summary>The caret's blink: on for the first half of each blink, from the last change.</summary>
    public bool IsCaretOn => IsFocused && (CaretBlinkRate <= 0 || (Host.Time.UnscaledTime - _blinkStart) * CaretBlinkRate % 1 < 0.5);

    /// <summary>Maps the label's space to the field's (the label lies below it).</summary>
    private Matrix4x4 ToField(Transform label)
    {
        var m = Matrix4x4.Identity;
        for (var t = label; t != null && t != Transform; t = t.Parent) m *= t.LocalMatrix;
        return m;
    }

    /// <summary>Keeps only what a player can type, the label can show and the content type takes, within the limit.</summary>
    private string Clean(string text)
    {
        var kept = InputValidation.Filter(ContentType, "", 0, Filter(text));
        return CharacterLimit > 0 ? Limit(kept, CharacterLimit) : kept;
    }

    /// <summary>Keeps only characters a player can type and the label can show.</summary>
    private string Filter(string typed)
    {
        if (typed.Length == 0) return typed;
        var b = new StringBuilder(typed.Length);
        var font = TextComponent is { } label ? label.Fonts.Get(label.Font, label.Bold) : null;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Acceptable(rune)) continue;
            if (font != null && rune.Value != ' ' && !font.HasGlyph(rune.Value)) continue;
            b.Append(rune.ToString());
        }
        return b.ToString();
    }

    private static bool Acceptable(Rune rune)
    {
        if (Rune.IsControl(rune) || rune.Value > 0xFFFF) return false;
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => !IsEmojiModifier(rune.Value),
            _ => true,
        };
    }

    // Variation selectors and the enclosing keycap mark only dress up emoji.
    private static bool IsEmojiModifier(int cp) => cp is >= 0xFE00 and <= 0xFE0F or 0x20E3;

    private static string Limit(string text, int runes)
    {
        if (runes <= 0) return "";
        var count = 0;
        var i = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (count == runes) return text[..i];
            count++;
            i += rune.Utf16SequenceLength;
        }
        return text;
    }

    private static int CountRunes(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        return count;
    }

    private static int NextIndex(string text, int index) => index + (index < text.Length && char.IsHighSurrogate(text[index]) ? 2 : 1);

    private static int PreviousIndex(string text, int index) => index - (index >= 2 && char.IsLowSurrogate(text[index - 1]) ? 2 : 1);

    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        IsFocused = false;
        var edit = new EditableText();
        edit.SetText(_edit.Text);
        _edit = edit;
        _composition = "";
    }
}
