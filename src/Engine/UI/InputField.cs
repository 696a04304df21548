using System.Globalization;
using System.Text;
using Hatchery.Engine.Events;
using Hatchery.Engine.Input;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// A one-line text box. A click focuses it; while focused it takes the text the window's text
/// input delivers (Hangul arrives as composed syllables), Backspace removes the last character
/// and Enter ends the edit. Control characters, emoji and characters the font cannot show are
/// dropped, and the text never grows past <see cref="CharacterLimit"/> characters.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private string _text = "";

    /// <summary>The label showing the text.</summary>
    public Text? TextComponent { get; set; }
    /// <summary>Shown instead of the text while it is empty.</summary>
    public Graphic? Placeholder { get; set; }
    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public UiEvent<string> OnValueChanged { get; private set; } = new();
    /// <summary>Runs with the text when the field loses focus or Enter is pressed.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();
    public bool IsFocused { get; private set; }

    public string Value
    {
        get => _text;
        set => SetText(Filter(value ?? "", limit: true), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Filter(value ?? "", limit: true), notify: false);

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Host.EventSystem.SetSelected(GameObject);
    }

    public void DeactivateInputField()
    {
        if (Host.EventSystem.Selected == GameObject) Host.EventSystem.SetSelected(null);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnSelect(PointerEventData eventData) => IsFocused = true;

    public void OnDeselect(PointerEventData eventData)
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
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
        var text = _text;
        // The window's text input carries backspace as '\b' (with key repeat); the key itself counts only without it.
        if (input.GetKeyDown(Key.Backspace) && !input.InputString.Contains('\b')) text = RemoveLast(text);
        var end = input.GetKeyDown(Key.Enter);
        foreach (var rune in input.InputString.EnumerateRunes())
        {
            if (rune.Value == '\b') text = RemoveLast(text);
            else if (rune.Value is '\r' or '\n') end = true;
            else text = Limit(text + Filter(rune.ToString(), limit: false));
        }
        SetText(text, notify: true);
        if (end) DeactivateInputField();
    }

    private void SetText(string text, bool notify)
    {
        if (text == _text) return;
        _text = text;
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = _text;
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>Keeps only characters a player can type and the label can show.</summary>
    private string Filter(string typed, bool limit)
    {
        var b = new StringBuilder(typed.Length);
        var font = TextComponent is { } label ? label.Fonts.Get(label.Font, label.Bold) : null;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Acceptable(rune)) continue;
            if (font != null && rune.Value != ' ' && !font.HasGlyph(rune.Value)) continue;
            b.Append(rune.ToString());
        }
        return limit ? Limit(b.ToString()) : b.ToString();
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

    private string Limit(string text)
    {
        if (CharacterLimit <= 0) return text;
        var count = 0;
        var i = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (count == CharacterLimit) return text[..i];
            count++;
            i += rune.Utf16SequenceLength;
        }
        return text;
    }

    private static string RemoveLast(string text)
    {
        if (text.Length == 0) return text;
        var cut = char.IsLowSurrogate(text[^1]) && text.Length >= 2 ? 2 : 1;
        return text[..^cut];
    }

    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        IsFocused = false;
    }
}
