/*
 * Feeds markup to RichText.Parse and RichText.Strip and compares the spans or the plain text that
 * come back. Describe writes a span as a compact string, so one data row can hold a whole result.
 * Tags that are unknown, unclosed, unmatched or carry a bad value are expected to stay in the text
 * as typed. The last two tests parse twice into one list, which the parser refills in place.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Text;

namespace Hatchery.Engine.Tests.Text;

public class RichTextTests
{
    // Each span written as text|colour|size|scale|bold; colour and size empty when not set.
    [Theory]
    [InlineData("plain", "plain||||")]
    [InlineData("a <b>bold</b> c", "a ||||;bold||||b; c||||")]
    [InlineData("<color=#FF0000>red</color>", "red|#FF0000FF|||")]
    [InlineData("<color=\"blue\">x</color>", "x|#0000FFFF|||")]
    [InlineData("<size=50>big</size><size=150%>rel</size>", "big||50||;rel|||1.5|")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>||||")]
    [InlineData("stray </b> end", "stray </b> end||||")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>||||")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0||||")]
    [InlineData("open <b", "open <b||||")]
    [InlineData("<b><color=#00FF00>g</color></b>", "g|#00FF00FF|||b")]
    public void Markup_parses_into_styled_spans(string markup, string expected)
    {
        var spans = RichText.Parse(markup);
        Assert.Equal(expected, string.Join(";", spans.Select(Describe)));
    }

    [Theory]
    [InlineData("a <b>b</b> <i>c</i>", "a b <i>c</i>")]
    [InlineData("<color=#123456>x</color>y", "xy")]
    [InlineData("", "")]
    public void Strip_leaves_what_is_shown(string markup, string shown) => Assert.Equal(shown, RichText.Strip(markup));

    [Fact]
    public void Markup_is_text_when_rich_text_is_off() =>
        Assert.Equal("<b>x</b>", Assert.Single(RichText.Parse("<b>x</b>", richText: false)).Text);

    [Theory]
    [InlineData("<b>a</b>b<b>c</b>", "<b>a</b>x")]
    [InlineData("plain", "<color=red>r</color>")]
    [InlineData("<color=red>r</color>", "plain")]
    [InlineData("<b>a</b>", "")]
    public void Parsing_into_a_list_replaces_what_it_held(string first, string second)
    {
        var spans = new List<TextSpan>();
        RichText.Parse(first, true, spans);
        // The list still holds the first result here. The rows shrink it, add a style, drop a
        // style and empty the markup, so a span or style left over would differ from the fresh
        // parse.
        RichText.Parse(second, true, spans);
        Assert.Equal(RichText.Parse(second).Select(Describe), spans.Select(Describe));
    }

    [Fact]
    public void A_span_whose_text_stayed_keeps_its_string()
    {
        var spans = new List<TextSpan>();
        RichText.Parse("<b>Gold</b> 12", true, spans);
        var gold = spans[0].Text;
        RichText.Parse("<b>Gold</b> 13", true, spans);
        // Same compares references: the bold span reads "Gold" both times, so the second parse
        // must keep the string object and replace just the one after it.
        Assert.Same(gold, spans[0].Text);
        Assert.Equal(" 13", spans[1].Text);
    }

    /// <summary>
    /// A scale of 1 prints as empty, so 150% gives "rel|||1.5|". The invariant culture keeps the
    /// point in 1.5 where the machine's culture would write a comma.
    /// </summary>
    private static string Describe(TextSpan s) =>
        $"{s.Text}|{s.Color?.ToHex()}|{s.Size}|{(s.SizeScale == 1 ? "" : s.SizeScale.ToString(System.Globalization.CultureInfo.InvariantCulture))}|{(s.Bold ? "b" : "")}";
}
