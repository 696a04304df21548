using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using FontStashSharp.Interfaces;

namespace Hatchery.Engine.Text;

/// <summary>
/// One face of a font family: glyph advances, kerning and line metrics at a pixel size, as the
/// window's font renderer lays glyphs out. Safe to share between hosts.
/// </summary>
public sealed class Font
{
    private readonly IFontSource _source;
    private readonly object _gate = new();
    private readonly Dictionary<(int Codepoint, float Size), int> _advances = new();
    private readonly Dictionary<float, (int Ascent, int Descent, int LineHeight)> _metrics = new();

    public Font(string family, bool bold, byte[] data)
    {
        Family = family;
        Bold = bold;
        _source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(data);
    }

    public string Family { get; }
    public bool Bold { get; }

    public bool HasGlyph(int codepoint)
    {
        lock (_gate) return _source.GetGlyphId(codepoint) != null;
    }

    /// <summary>Ascent, descent (negative) and line height in pixels at a size.</summary>
    public (int Ascent, int Descent, int LineHeight) Metrics(float size)
    {
        lock (_gate)
        {
            if (_metrics.TryGetValue(size, out var m)) return m;
            _source.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
            return _metrics[size] = (ascent, descent, lineHeight);
        }
    }

    /// <summary>How far the pen moves after a character (0 for one the font lacks).</summary>
    public int Advance(int codepoint, float size)
    {
        lock (_gate)
        {
            if (_advances.TryGetValue((codepoint, size), out var a)) return a;
            var id = _source.GetGlyphId(codepoint);
            var advance = 0;
            if (id is { } glyph) _source.GetGlyphMetrics(glyph, size, out advance, out _, out _, out _, out _);
            return _advances[(codepoint, size)] = advance;
        }
    }

    /// <summary>How far the pen moves over a line of plain text, kerning included, as the layout measures it.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value, size) + (previous >= 0 ? Kerning(previous, rune.Value, size) : 0);
            previous = rune.Value;
        }
        return width;
    }

    public int Kerning(int previous, int codepoint, float size)
    {
        lock (_gate)
        {
            var a = _source.GetGlyphId(previous);
            var b = _source.GetGlyphId(codepoint);
            return a is { } pa && b is { } pb ? _source.GetGlyphKernAdvance(pa, pb, size) : 0;
        }
    }
}
