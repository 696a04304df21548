using Hatchery.Core.Localization;

namespace Hatchery.Game.Tests.Core.Localization;

public class EulrlegaTests
{
    [Theory]
    [InlineData("{0}.을 샀어요", "사과", "사과를 샀어요")]
    [InlineData("{0}.을 샀어요", "수박", "수박을 샀어요")]
    [InlineData("{0}.가 왔어요", "곰", "곰이 왔어요")]
    [InlineData("{0}.이 왔어요", "나비", "나비가 왔어요")]
    [InlineData("{0}.이구나", "나무", "나무구나")]
    [InlineData("{0}.구나", "사람", "사람이구나")]
    [InlineData("{0}.로부터 편지", "집", "집으로부터 편지")]
    [InlineData("{0}.으로 가요", "바다", "바다로 가요")]
    [InlineData("{0}.는 좋아요", "곰 2", "곰 2은 좋아요")]          // judged by the last syllable, 곰
    [InlineData("{0}.은 좋아요", "Slime", "Slime는 좋아요")]        // no syllable: a vowel
    [InlineData("{0}.은 좋아요", "곰🐻", "곰🐻은 좋아요")]           // an emoji is skipped, not read as a syllable
    [InlineData("{0}(이름).을 봐요", "곰", "곰(이름)을 봐요")]        // the nearest placeholder before the dot
    public void FormatK_picks_the_form_that_fits_the_value(string format, string value, string expected) =>
        Assert.Equal(expected, Eulrlega.FormatK(format, value));

    [Fact]
    public void FormatK_resolves_each_mark_by_its_own_placeholder() =>
        Assert.Equal("사과와 수박을", Eulrlega.FormatK("{0}.과 {1}.을", "사과", "수박"));

    [Theory]
    [InlineData("{0}.을", 5, "5.을")]                 // not a text: the mark stays
    [InlineData(".을 {0}", "곰", ".을 곰")]            // no placeholder before the dot
    [InlineData("{0}.일까", "곰", "곰.일까")]           // a syllable that merely begins like a particle is no mark
    public void FormatK_leaves_marks_it_cannot_resolve(string format, object value, string expected) =>
        Assert.Equal(expected, Eulrlega.FormatK(format, value));

    [Theory]
    [InlineData("곰", true)]
    [InlineData("사과", false)]
    [InlineData("곰 2", true)]
    [InlineData("A1", false)]
    [InlineData("", false)]
    [InlineData("곰😀", true)]
    [InlineData("사과ｱ", false)]        // a full-width form is above the syllables and skipped
    [InlineData("힣", true)]           // the last syllable, U+D7A3
    public void HasProp_judges_the_last_hangul_syllable(string word, bool expected) =>
        Assert.Equal(expected, Eulrlega.HasProp(word));
}
