using System.Text;

namespace Hatchery.Engine.UI;

/// <summary>
/// A line of text being edited: the caret, the other end of the selection, and the moves and edits
/// a text box makes with them. Positions are UTF-16 indices that never split a character.
/// </summary>
public sealed class EditableText
{
    public string Text { get; private set; } = "";
    /// <summary>Where typing goes; one end of the selection.</summary>
    public int Caret { get; private set; }
    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the text; the caret keeps its place where it still can.</summary>
    public void SetText(string text)
    {
        Text = text;
        Caret = Snap(Math.Min(Caret, text.Length));
        Anchor = Snap(Math.Min(Anchor, text.Length));
    }

    /// <summary>Puts the caret at <paramref name="index"/>; with <paramref name="extend"/> the selection grows to it.</summary>
    public void MoveTo(int index, bool extend = false)
    {
        Caret = Snap(Math.Clamp(index, 0, Text.Length));
        if (!extend) Anchor = Caret;
    }

    public void Select(int start, int end)
    {
        Anchor = Snap(Math.Clamp(start, 0, Text.Length));
        Caret = Snap(Math.Clamp(end, 0, Text.Length));
    }

    public void SelectAll() => Select(0, Text.Length);

    /// <summary>One character (or word) left; without <paramref name="extend"/> a selection collapses to its start instead.</summary>
    public void MoveLeft(bool extend, bool byWord)
    {
        if (HasSelection && !extend) MoveTo(SelectionStart);
        else MoveTo(byWord ? WordStartBefore(Caret) : Previous(Caret), extend);
    }

    public void MoveRight(bool extend, bool byWord)
    {
        if (HasSelection && !extend) MoveTo(SelectionEnd);
        else MoveTo(byWord ? WordEndAfter(Caret) : Next(Caret), extend);
    }

    /// <summary>Types <paramref name="typed"/> over the selection.</summary>
    public void Insert(string typed)
    {
        var start = SelectionStart;
        Text = Text[..start] + typed + Text[SelectionEnd..];
        Caret = Anchor = start + typed.Length;
    }

    /// <summary>Removes the selection, or what lies before the caret: a character or a word.</summary>
    public void Backspace(bool byWord)
    {
        if (!HasSelection) Anchor = byWord ? WordStartBefore(Caret) : Previous(Caret);
        Insert("");
    }

    /// <summary>Removes the selection, or what lies after the caret: a character or a word.</summary>
    public void Delete(bool byWord)
    {
        if (!HasSelection) Anchor = byWord ? WordEndAfter(Caret) : Next(Caret);
        Insert("");
    }

    /// <summary>Selects the word (or run of spaces and marks) at <paramref name="index"/>.</summary>
    public void SelectWordAt(int index)
    {
        index = Snap(Math.Clamp(index, 0, Text.Length));
        if (Text.Length == 0)
        {
            MoveTo(0);
            return;
        }
        // A click just past the end picks the last character's run.
        var probe = index < Text.Length ? index : Previous(index);
        var inWord = IsWordChar(probe);
        var start = probe;
        while (start > 0 && IsWordChar(Previous(start)) == inWord) start = Previous(start);
        var end = Next(probe);
        while (end < Text.Length && IsWordChar(end) == inWord) end = Next(end);
        Select(start, end);
    }

    private int WordStartBefore(int index)
    {
        var i = index;
        while (i > 0 && !IsWordChar(Previous(i))) i = Previous(i);
        while (i > 0 && IsWordChar(Previous(i))) i = Previous(i);
        return i;
    }

    private int WordEndAfter(int index)
    {
        var i = index;
        while (i < Text.Length && !IsWordChar(i)) i = Next(i);
        while (i < Text.Length && IsWordChar(i)) i = Next(i);
        return i;
    }

    private bool IsWordChar(int index) => Rune.TryGetRuneAt(Text, index, out var r) && (Rune.IsLetterOrDigit(r) || r.Value == '_');

    private int Previous(int index) => index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(Text[index - 1]) && char.IsHighSurrogate(Text[index - 2]) ? index - 2 : index - 1;

    private int Next(int index) => index >= Text.Length ? Text.Length : char.IsHighSurrogate(Text[index]) && index + 1 < Text.Length ? index + 2 : index + 1;

    private int Snap(int index) => index > 0 && index < Text.Length && char.IsLowSurrogate(Text[index]) ? index - 1 : index;
}
