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

    private static string Describe(TextSpan s) =>
        $"{s.Text}|{s.Color?.ToHex()}|{s.Size}|{(s.SizeScale == 1 ? "" : s.SizeScale.ToString(System.Globalization.CultureInfo.InvariantCulture))}|{(s.Bold ? "b" : "")}";
}
