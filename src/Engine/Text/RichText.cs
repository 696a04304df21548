/*
 * Splits marked-up label text into spans of one style each, in a single left-to-right scan.
 * Characters gather in a buffer; a recognised tag first flushes that buffer as a span in the
 * current style, then changes the style. Open colours and sizes sit on stacks and bold is a
 * counter, so an end tag brings back the enclosing style. The stacks and buffer are kept per
 * thread and cleared at the start of each parse that needs them. Strip runs the same parser and
 * joins the span texts.
 */
using System.Globalization;
using System.Text;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Text;

/// <summary>
/// Parses the rich text markup of labels: &lt;color=#RRGGBB[AA]&gt; (or a colour name), &lt;size=N&gt;
/// or &lt;size=N%&gt;, &lt;b&gt;, each closed by its end tag. Anything else between angle brackets,
/// including an end tag with nothing open, is shown as the text it is.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Colour names ignore case but tag keywords do not: "color=RED" is a tag, while "COLOR=red"
    /// stays text.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["gray"] = Color.Gray, ["grey"] = Color.Gray, ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.5f, 0),
    };

    private enum TagKind { Bold, EndBold, Color, EndColor, Size, EndSize }

    public static List<TextSpan> Parse(string text, bool richText = true)
    {
        var spans = new List<TextSpan>();
        Parse(text, richText, spans);
        return spans;
    }

    /// <summary>
    /// Parses into <paramref name="spans"/>, in place of what it held. A span whose text is that of the span
    /// it replaces keeps the old string, so a label parsing its changed text again makes no new strings for
    /// the parts that stayed.
    /// </summary>
    public static void Parse(string text, bool richText, List<TextSpan> spans)
    {
        if (string.IsNullOrEmpty(text))
        {
            spans.Clear();
            return;
        }
        if (!richText || !text.Contains('<'))
        {
            spans.Clear();
            spans.Add(new TextSpan(text));
            return;
        }
        // Created on demand because an initialiser on a thread-static field would run on one
        // thread only. Clearing comes before use, since tags left open by the last text leave
        // entries on the stacks.
        var colors = _colors ??= new Stack<Color>();
        var sizes = _sizes ??= new Stack<(float? Size, float Scale)>();
        var buffer = _buffer ??= new StringBuilder();
        colors.Clear();
        sizes.Clear();
        buffer.Clear();
        var bold = 0;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // In "a < b <b>c" the first '<' pairs with the only '>', giving " b <b", which is no
            // tag. Just that '<' is then added as text and the scan goes on, so the real tag is
            // still found.
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && TryParseTag(text.AsSpan(i + 1, close - i - 1), out var kind, out var color, out var size)
                && IsBalanced(kind, bold, colors.Count, sizes.Count))
            {
                // Must run before the style changes, as the buffered text belongs to the style in
                // force before this tag.
                Flush();
                switch (kind)
                {
                    case TagKind.Bold: bold++; break;
                    case TagKind.EndBold: bold--; break;
                    case TagKind.Color: colors.Push(color); break;
                    case TagKind.EndColor: colors.Pop(); break;
                    case TagKind.Size: sizes.Push(size); break;
                    case TagKind.EndSize: sizes.Pop(); break;
                }
                // Lands on the '>', which the loop's own step then passes.
                i = close;
                continue;
            }
            buffer.Append(text[i]);
        }
        Flush();
        // Drops spans left over from a longer earlier result.
        spans.RemoveRange(count, spans.Count - count);

        void Flush()
        {
            // Neighbouring tags with nothing between them make no empty span.
            if (buffer.Length == 0) return;
            // Only the innermost size counts: 50% inside a size of 40 yields no absolute size and
            // a scale of 0.5, not 20.
            var (s, scale) = sizes.Count > 0 ? sizes.Peek() : (null, 1f);
            // The old string has to be read before its slot is overwritten below; count is both
            // the next slot to write and the number of spans made so far.
            var old = count < spans.Count ? spans[count].Text : null;
            var span = new TextSpan(old != null && buffer.Equals(old.AsSpan()) ? old : buffer.ToString(), colors.Count > 0 ? colors.Peek() : null, s, scale, bold > 0);
            if (count < spans.Count) spans[count] = span;
            else spans.Add(span);
            count++;
            buffer.Clear();
        }
    }

    // Scratch space for one parse at a time on each thread.
    [ThreadStatic] private static Stack<Color>? _colors;
    [ThreadStatic] private static Stack<(float? Size, float Scale)>? _sizes;
    [ThreadStatic] private static StringBuilder? _buffer;

    /// <summary>The text as shown: known tags removed.</summary>
    public static string Strip(string? text, bool richText = true)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (!richText || !text.Contains('<')) return text;
        var b = new StringBuilder(text.Length);
        foreach (var s in Parse(text)) b.Append(s.Text);
        return b.ToString();
    }

    private static bool IsBalanced(TagKind kind, int bold, int colors, int sizes) => kind switch
    {
        TagKind.EndBold => bold > 0,
        TagKind.EndColor => colors > 0,
        TagKind.EndSize => sizes > 0,
        _ => true,
    };

    private static bool TryParseTag(ReadOnlySpan<char> tag, out TagKind kind, out Color color, out (float? Size, float Scale) size)
    {
        color = default;
        size = default;
        kind = default;
        switch (tag)
        {
            case "b": kind = TagKind.Bold; return true;
            case "/b": kind = TagKind.EndBold; return true;
            case "/color": kind = TagKind.EndColor; return true;
            case "/size": kind = TagKind.EndSize; return true;
        }
        if (tag.StartsWith("color=") && TryColor(Unquote(tag[6..]), out color))
        {
            kind = TagKind.Color;
            return true;
        }
        if (tag.StartsWith("size=") && TrySize(Unquote(tag[5..]), out size))
        {
            kind = TagKind.Size;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The length check keeps a lone quote mark from being sliced at both ends, which would throw.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
        return Names.TryGetValue(value.ToString(), out color);
    }

    private static bool TrySize(ReadOnlySpan<char> value, out (float? Size, float Scale) size)
    {
        size = default;
        var percent = value.EndsWith("%");
        if (percent) value = value[..^1];
        // The limits apply to the number as written, before the division: "150%" passes as 150 and
        // becomes a scale of 1.5. Zero, negative numbers and those above 1000 are refused, which
        // leaves the tag visible as text.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0 || n > 1000) return false;
        size = percent ? (null, n / 100f) : (n, 1f);
        return true;
    }
}
