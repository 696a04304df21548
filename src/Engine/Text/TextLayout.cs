using System.Text;

namespace Hatchery.Engine.Text;

/// <summary>
/// Lays styled text out in lines: breaks at new lines, wraps at spaces when a line would pass the
/// width (a word longer than the line breaks between characters), and aligns baselines of mixed sizes.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(List<TextLine> lines)
    {
        Lines = lines;
        foreach (var line in lines)
        {
            Width = MathF.Max(Width, line.Width);
            Height += line.Height;
        }
    }

    public IReadOnlyList<TextLine> Lines { get; }
    public float Width { get; }
    public float Height { get; }

    private struct Glyph
    {
        public int Span;
        public int CharStart;
        public int CharLength;
        public float Advance;
        public bool IsSpace;
        public bool IsNewLine;
    }

    // Scratch space for the glyphs of one build at a time on each thread.
    [ThreadStatic] private static List<Glyph>? _glyphs;

    public static TextLayout Build(IReadOnlyList<TextSpan> spans, TextLayoutSettings settings, FontLibrary fonts)
    {
        var glyphs = _glyphs ??= new List<Glyph>();
        glyphs.Clear();
        var baseFont = fonts.Get(settings.Family, settings.Bold);
        var styles = new (Font? Font, float Size, bool Bold)[spans.Count];
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var size = span.Size is { } abs ? abs * settings.SizeFactor : settings.Size * span.SizeScale;
            var bold = settings.Bold || span.Bold;
            var font = fonts.Get(settings.Family, bold);
            styles[s] = (font, size, bold);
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

        var lines = new List<TextLine>();
        var wrap = settings.MaxWidth > 0;
        var lineStart = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.IsNewLine)
            {
                lines.Add(MakeLine(glyphs, lineStart, i, spans, styles, settings, baseFont));
                lineStart = i + 1;
                lastSpace = -1;
                width = 0;
                continue;
            }
            if (wrap && !g.IsSpace && i > lineStart && width + g.Advance > settings.MaxWidth + 0.01f)
            {
                var end = lastSpace >= lineStart ? lastSpace : i;
                lines.Add(MakeLine(glyphs, lineStart, end, spans, styles, settings, baseFont));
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
        lines.Add(MakeLine(glyphs, lineStart, glyphs.Count, spans, styles, settings, baseFont));
        return new TextLayout(lines);
    }

    private static TextLine MakeLine(List<Glyph> glyphs, int start, int end, IReadOnlyList<TextSpan> spans,
        (Font? Font, float Size, bool Bold)[] styles, TextLayoutSettings settings, Font? baseFont)
    {
        var visibleEnd = end;
        while (visibleEnd > start && glyphs[visibleEnd - 1].IsSpace) visibleEnd--;

        // Height and baseline from the largest style on the line (the label's own when empty).
        float ascent = 0, height = 0;
        for (var i = start; i < end; i++) Measure(styles[glyphs[i].Span]);
        if (height == 0) Measure((baseFont, settings.Size, settings.Bold));

        var runs = new List<LaidRun>();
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
            var text = spans[span].Text.Substring(first.CharStart, last.CharStart + last.CharLength - first.CharStart)
                .Replace("\r", "");
            var style = styles[span];
            var runAscent = style.Font?.Metrics(style.Size).Ascent ?? style.Size;
            runs.Add(new LaidRun(text, x, ascent - runAscent, runWidth, style.Size, style.Bold, spans[span].Color));
            x += runWidth;
            lineWidth = x;
            i0 = i1;
        }
        var spacing = settings.LineSpacing * settings.Size / 100f;
        return new TextLine(runs, lineWidth, MathF.Max(0, height + spacing));

        void Measure((Font? Font, float Size, bool Bold) style)
        {
            var m = style.Font?.Metrics(style.Size) ?? ((int)style.Size, 0, (int)style.Size);
            ascent = MathF.Max(ascent, m.Ascent);
            height = MathF.Max(height, m.LineHeight);
        }
    }
}
