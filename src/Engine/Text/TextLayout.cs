using System.Text;

namespace Hatchery.Engine.Text;

/// <summary>
/// Lays styled text out in lines: breaks at new lines, wraps at spaces when a line would pass the
/// width (a word longer than the line breaks between characters), and aligns baselines of mixed sizes.
/// A layout built again keeps its lines, and the strings of the runs whose text did not change, so a
/// label whose text changes every frame lays out without garbage.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();
    private readonly List<TextLine> _spare = new();

    public IReadOnlyList<TextLine> Lines => _lines;
    public float Width { get; private set; }
    public float Height { get; private set; }

    private struct Glyph
    {
        public int Span;
        public int CharStart;
        public int CharLength;
        public float Advance;
        public bool IsSpace;
        public bool IsNewLine;
    }

    // Scratch space for the glyphs and span styles of one build at a time on each thread.
    [ThreadStatic] private static List<Glyph>? _glyphs;
    [ThreadStatic] private static List<(Font? Font, float Size, bool Bold)>? _styles;

    public static TextLayout Build(IReadOnlyList<TextSpan> spans, TextLayoutSettings settings, FontLibrary fonts)
    {
        var layout = new TextLayout();
        layout.Rebuild(spans, settings, fonts);
        return layout;
    }

    /// <summary>Lays the spans out again in this layout, in place of what it held.</summary>
    public void Rebuild(IReadOnlyList<TextSpan> spans, TextLayoutSettings settings, FontLibrary fonts)
    {
        var glyphs = _glyphs ??= new List<Glyph>();
        var styles = _styles ??= new List<(Font?, float, bool)>();
        glyphs.Clear();
        styles.Clear();
        // Line n of the new layout reuses line n of the old, whose runs may hold the same strings.
        for (var i = _lines.Count - 1; i >= 0; i--) _spare.Add(_lines[i]);
        _lines.Clear();
        Width = Height = 0;

        var baseFont = fonts.Get(settings.Family, settings.Bold);
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var size = span.Size is { } abs ? abs * settings.SizeFactor : settings.Size * span.SizeScale;
            var bold = settings.Bold || span.Bold;
            var font = fonts.Get(settings.Family, bold);
            styles.Add((font, size, bold));
            var previous = -1;
            var index = 0;
            foreach (var rune in span.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                var g = new Glyph { Span = s, CharStart = index, CharLength = rune.Utf16SequenceLength };
                index += rune.Utf16SequenceLength;
                if (cp == '\n') g.IsNewLine = true;
                else if (cp != '\r')
                {
                    g.IsSpace = Rune.IsWhiteSpace(rune);
                    g.Advance = font == null ? 0 : font.Advance(cp, size) + (previous >= 0 ? font.Kerning(previous, cp, size) : 0);
                }
                previous = cp;
                glyphs.Add(g);
            }
        }

        var wrap = settings.MaxWidth > 0;
        var lineStart = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.IsNewLine)
            {
                AddLine(glyphs, lineStart, i, spans, styles, settings, baseFont);
                lineStart = i + 1;
                lastSpace = -1;
                width = 0;
                continue;
            }
            if (wrap && !g.IsSpace && i > lineStart && width + g.Advance > settings.MaxWidth + 0.01f)
            {
                var end = lastSpace >= lineStart ? lastSpace : i;
                AddLine(glyphs, lineStart, end, spans, styles, settings, baseFont);
                lineStart = lastSpace >= lineStart ? lastSpace + 1 : i;
                lastSpace = -1;
                width = 0;
                for (var k = lineStart; k < i; k++)
                {
                    if (glyphs[k].IsSpace) lastSpace = k;
                    width += glyphs[k].Advance;
                }
            }
            if (g.IsSpace) lastSpace = i;
            width += g.Advance;
        }
        AddLine(glyphs, lineStart, glyphs.Count, spans, styles, settings, baseFont);
    }

    private void AddLine(List<Glyph> glyphs, int start, int end, IReadOnlyList<TextSpan> spans,
        List<(Font? Font, float Size, bool Bold)> styles, TextLayoutSettings settings, Font? baseFont)
    {
        var visibleEnd = end;
        while (visibleEnd > start && glyphs[visibleEnd - 1].IsSpace) visibleEnd--;

        // Height and baseline from the largest style on the line (the label's own when empty).
        float ascent = 0, height = 0;
        for (var i = start; i < end; i++) Measure(styles[glyphs[i].Span]);
        if (height == 0) Measure((baseFont, settings.Size, settings.Bold));

        TextLine line;
        if (_spare.Count > 0)
        {
            line = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else line = new TextLine();
        var runs = line.RunBuffer;
        var count = 0;
        var x = 0f;
        var lineWidth = 0f;
        var i0 = start;
        while (i0 < visibleEnd)
        {
            var span = glyphs[i0].Span;
            var i1 = i0;
            var runWidth = 0f;
            while (i1 < visibleEnd && glyphs[i1].Span == span)
            {
                runWidth += glyphs[i1].Advance;
                i1++;
            }
            var first = glyphs[i0];
            var last = glyphs[i1 - 1];
            var spanText = spans[span].Text;
            var chars = spanText.AsSpan(first.CharStart, last.CharStart + last.CharLength - first.CharStart);
            var text = RunText(spanText, chars, count < runs.Count ? runs[count].Text : null);
            var style = styles[span];
            var runAscent = style.Font?.Metrics(style.Size).Ascent ?? style.Size;
            var run = new LaidRun(text, x, ascent - runAscent, runWidth, style.Size, style.Bold, spans[span].Color);
            if (count < runs.Count) runs[count] = run;
            else runs.Add(run);
            count++;
            x += runWidth;
            lineWidth = x;
            i0 = i1;
        }
        runs.RemoveRange(count, runs.Count - count);
        var spacing = settings.LineSpacing * settings.Size / 100f;
        line.SetSize(lineWidth, MathF.Max(0, height + spacing));
        _lines.Add(line);
        Width = MathF.Max(Width, line.Width);
        Height += line.Height;

        void Measure((Font? Font, float Size, bool Bold) style)
        {
            var m = style.Font?.Metrics(style.Size) ?? ((int)style.Size, 0, (int)style.Size);
            ascent = MathF.Max(ascent, m.Ascent);
            height = MathF.Max(height, m.LineHeight);
        }
    }

    /// <summary>A run's text without carriage returns: the whole span's string or the run's old one when they match, else a new one.</summary>
    private static string RunText(string spanText, ReadOnlySpan<char> chars, string? old)
    {
        if (chars.Contains('\r')) return chars.ToString().Replace("\r", "");
        if (chars.Length == spanText.Length) return spanText;
        if (old != null && chars.SequenceEqual(old)) return old;
        return chars.ToString();
    }
}
