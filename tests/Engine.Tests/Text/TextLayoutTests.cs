/*
 * Lays out parsed text in the default font family and checks widths, line breaks, baselines,
 * heights and reuse of a layout. Wrap limits and expected widths are measured through Width with
 * the same fonts, so the tests hold without fixed glyph sizes. Tests of Rebuild compare the reused
 * layout with a fresh Build, both written out by Describe.
 */
using Hatchery.Engine.Text;

namespace Hatchery.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly FontLibrary Fonts = FontLibrary.Default;

    private static float Width(string text, float size = 40) =>
        TextLayout.Build(RichText.Parse(text), new TextLayoutSettings(FontLibrary.DefaultFamily, size), Fonts).Width;

    private static string[] Lines(string text, float maxWidth, float size = 40) =>
        TextLayout.Build(RichText.Parse(text), new TextLayoutSettings(FontLibrary.DefaultFamily, size, MaxWidth: maxWidth), Fonts)
            .Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToArray();

    [Fact]
    public void Shipped_fonts_cover_latin_and_hangul_in_both_weights()
    {
        foreach (var bold in new[] { false, true })
        {
            var font = Fonts.Get(FontLibrary.DefaultFamily, bold)!;
            Assert.Equal(bold, font.Bold);
            Assert.True(font.Advance('A', 40) > 0);
            Assert.True(font.HasGlyph('확'));
            // 0x1F600 is an emoji beyond the 16-bit range, so it is passed as a number and not as
            // a char. The font has to report it as missing.
            Assert.False(font.HasGlyph(0x1F600));
        }
    }

    [Fact]
    public void Widths_grow_with_text_and_size()
    {
        Assert.True(Width("hello world") > Width("hello"));
        // Twice the size should give twice the width. The 3 units of slack mean that advances need
        // not scale exactly.
        Assert.InRange(Width("abc", 40) - 2 * Width("abc", 20), -3, 3);
        Assert.Equal(0, Width(""));
    }

    [Fact]
    public void Wraps_at_spaces_breaks_long_words_and_keeps_new_lines()
    {
        // The limit is the wider word plus 5, so either word fits alone but the two do not fit
        // together. The space at the break belongs to neither line.
        var one = MathF.Max(Width("hello"), Width("world"));
        Assert.Equal(["hello", "world"], Lines("hello world", one + 5));
        // A limit of 0 turns wrapping off, so lines then end at new lines alone, and two in a row
        // leave an empty line.
        Assert.Equal(["hello world"], Lines("hello world", 0));
        Assert.Equal(["a", "", "b"], Lines("a\n\nb", 0));
        // A word with no space must be cut inside. The test does not fix where: the pieces have to
        // join back to the whole word and each has to fit the limit.
        var broken = Lines("abcdefghij", Width("abcd") + 1);
        Assert.Equal("abcdefghij", string.Concat(broken));
        Assert.All(broken, l => Assert.True(Width(l) <= Width("abcd") + 1));
        Assert.Equal(["확인 버튼을", "누르세요"], Lines("확인 버튼을 누르세요", Width("확인 버튼을") + 2));
    }

    [Fact]
    public void Mixed_sizes_share_a_baseline_and_the_taller_line_height()
    {
        var layout = TextLayout.Build(RichText.Parse("a<size=80>B</size>"), new TextLayoutSettings(FontLibrary.DefaultFamily, 40), Fonts);
        var line = Assert.Single(layout.Lines);
        Assert.Equal(2, line.Runs.Count);
        // The smaller run is pushed down to reach the shared baseline, while the run of size 80
        // starts at the line's top, Y = 0, and sets its height.
        Assert.True(line.Runs[0].Y > 0);
        Assert.Equal(0, line.Runs[1].Y);
        Assert.Equal(Fonts.Get(FontLibrary.DefaultFamily, false)!.Metrics(80).LineHeight, line.Height);
    }

    /// <summary>
    /// Runs are written with their own ToString, so a comparison of two layouts sees as much of a
    /// run as that prints.
    /// </summary>
    private static string Describe(TextLayout layout) =>
        $"{layout.Width}x{layout.Height}:" + string.Join("/", layout.Lines.Select(l =>
            $"{l.Width},{l.Height}[" + string.Join(";", l.Runs) + "]"));

    // A layout built again in place holds what a new one would: no line or run left over from before.
    [Theory]
    [InlineData("one two three four five six", "x")]
    [InlineData("a\nb\nc", "a b")]
    [InlineData("x", "<size=80>B</size>ig\r\nsmall")]
    [InlineData("<b>bold</b> plain <color=red>red</color>", "")]
    [InlineData("", "hello world hello world")]
    public void A_layout_built_again_matches_a_new_one(string first, string second)
    {
        // "hello w" is wider than "hello" but narrower than "hello world", so the longer rows wrap
        // and the number of lines changes between the two builds.
        var settings = new TextLayoutSettings(FontLibrary.DefaultFamily, 40, MaxWidth: Width("hello w"));
        var layout = TextLayout.Build(RichText.Parse(first), settings, Fonts);
        layout.Rebuild(RichText.Parse(second), settings, Fonts);
        Assert.Equal(Describe(TextLayout.Build(RichText.Parse(second), settings, Fonts)), Describe(layout));
    }

    [Fact]
    public void A_wrapped_line_whose_text_stayed_keeps_its_string()
    {
        var settings = new TextLayoutSettings(FontLibrary.DefaultFamily, 40, MaxWidth: Width("hello w"));
        var layout = TextLayout.Build(RichText.Parse("hello world 12"), settings, Fonts);
        var hello = layout.Lines[0].Runs[0].Text;
        layout.Rebuild(RichText.Parse("hello world 13"), settings, Fonts);
        Assert.Equal("hello", hello);
        // "hello" is the first line both times, so its string object must survive. The comparison
        // after it makes sure that the second line did change to the new text.
        Assert.Same(hello, layout.Lines[0].Runs[0].Text);
        Assert.Equal(Describe(TextLayout.Build(RichText.Parse("hello world 13"), settings, Fonts)), Describe(layout));
    }

    [Fact]
    public void Line_spacing_adds_hundredths_of_the_size()
    {
        var plain = TextLayout.Build(RichText.Parse("a\nb"), new TextLayoutSettings(FontLibrary.DefaultFamily, 40), Fonts).Height;
        var spaced = TextLayout.Build(RichText.Parse("a\nb"), new TextLayoutSettings(FontLibrary.DefaultFamily, 40, LineSpacing: 50), Fonts).Height;
        // 50 hundredths of size 40 is 20 a line. Two lines add 40, so the last line gets the
        // spacing too.
        Assert.Equal(plain + 2 * 20, spaced, 2);
    }
}
