/*
 * Checks the static helpers of Utils, chiefly as tables of input and expected result. Helpers that
 * depend on time take the current time and the server's lead as arguments, and the random one
 * takes a seeded Random, so results repeat on every run. Two tests need more around them:
 * PrintAllValues writes to a log that LogRecorder captures, and DelayMethod is a routine that a
 * HeadlessHost has to run.
 */
using System.Numerics;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

public class UtilsTests
{
    /// <summary>
    /// Local kind matters, because the timestamps made from it carry no zone and are read as local
    /// time.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Milliseconds are kept so that half-second offsets survive the trip through text.
    /// </summary>
    private static string Local(DateTime t) => t.ToString("yyyy-MM-ddTHH:mm:ss.fff");

    /// <summary>
    /// The end is start + target + 1 s. With -60.5 and 120 that is 60.5 s ahead, cut to 60; with
    /// -122 it is -1, held at 0. A start in the future adds its lead: 10 + 0 + 1 = 11.
    /// </summary>
    [Theory]
    [InlineData(-60.0, 120, 61)]     // end 61 s ahead
    [InlineData(-60.5, 120, 60)]     // 60.5 s: the fraction is dropped
    [InlineData(-122.0, 120, 0)]     // end one second in the past
    [InlineData(-121.0, 120, 0)]     // end is now
    [InlineData(10.0, 0, 11)]
    public void GetRemainTime_counts_whole_seconds_to_start_plus_target_plus_one(double startOffset, int target, int expected)
    {
        var start = Now.AddSeconds(startOffset);
        Assert.Equal(expected, Utils.GetRemainTime(Local(start), target, Now, TimeSpan.Zero));
    }

    [Fact]
    public void GetRemainTime_shifts_server_time_to_the_device_clock()
    {
        // The server is 5 s ahead: its "now + 15 s" is the device's now + 10 s; the end is 10 + 5 + 1 s ahead.
        var serverStart = Local(Now.AddSeconds(15));
        Assert.Equal(16, Utils.GetRemainTime(serverStart, 5, Now, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void GetRemainTime_reads_a_zoned_timestamp_as_local_time()
    {
        // The Z marks UTC, so the time must be converted before it is compared with Now: -10 + 30
        // + 1 = 21. Without the conversion the result would be off by the machine's zone offset.
        var start = Now.AddSeconds(-10).ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ");
        Assert.Equal(21, Utils.GetRemainTime(start, 30, Now, TimeSpan.Zero));
    }

    /// <summary>
    /// The schedule lists minutes between steps, so "60,60" has steps at 60 and 120. A step counts
    /// once the whole minutes exceed it: 120 passes one step and gives 80, 121 passes two and gives
    /// 60. After the last step nothing more is taken, so 200 gives 60 too. An empty or unreadable
    /// schedule gives 0.
    /// </summary>
    [Theory]
    [InlineData(60, "60,60", 100)]
    [InlineData(61, "60,60", 80)]
    [InlineData(121, "60,60", 60)]
    [InlineData(120, "60,60", 80)]
    [InlineData(200, "60,60", 60)]
    [InlineData(0, "60,60", 100)]
    [InlineData(61, "", 0)]
    [InlineData(61, "60,x", 0)]
    [InlineData(1000, "1,1,1,1,1,1", 0)]   // never below 0
    public void GetReducedHappiness_takes_20_per_passed_step(int minutesAgo, string schedule, int expected)
    {
        // The extra 30 s show that only whole minutes count: 60 min 30 s is still 60 and has not
        // passed the first step.
        var updated = Local(Now.AddMinutes(-minutesAgo).AddSeconds(-30));
        Assert.Equal(expected, Utils.GetReducedHappiness(updated, 100, schedule, Now, TimeSpan.Zero));
    }

    [Fact]
    public void GetReducedHappiness_of_an_unreadable_time_is_0()
    {
        Assert.Equal(0, Utils.GetReducedHappiness("not a time", 100, "60", Now, TimeSpan.Zero));
    }

    /// <summary>
    /// Minutes are rounded up before the price is applied: 61 s is two started minutes, so 20,
    /// while 0 s costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 10)]
    [InlineData(60f, 10)]
    [InlineData(61f, 20)]
    [InlineData(3600f, 600)]
    public void GetShillingCost_is_10_per_started_minute(float seconds, int expected) =>
        Assert.Equal(expected, Utils.GetShillingCost(seconds));

    /// <summary>
    /// The unit is chosen before rounding to two decimals, so 999,999 stays in thousands and shows
    /// as 1000K instead of 1M. Trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(1_000_000_000, "1B")]
    [InlineData(12_345_678_901, "12.35B")]
    public void FormatNumber_shortens(long num, string expected) => Assert.Equal(expected, Utils.FormatNumber(num));

    /// <summary>
    /// A unit is used only when the size is greater than it, not equal: 1,024 stays in Bytes and
    /// 1,048,577 is the first size shown in MB. By the same rule 1 is not above 1 and gets the zero
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0, "0 Bytes")]
    [InlineData(1, "0 Bytes")]
    [InlineData(2, "2 Bytes")]
    [InlineData(1_024, "1024 Bytes")]
    [InlineData(1_536, "1.5 KB")]
    [InlineData(1_048_577, "1 MB")]
    [InlineData(1_610_612_736, "1.5 GB")]
    public void FormatBytes_picks_the_first_unit_below_the_size(long bytes, string expected) =>
        Assert.Equal(expected, Utils.FormatBytes(bytes));

    /// <summary>
    /// An alpha of -1 means that the text decides: its fourth pair if there is one, otherwise 1. An
    /// alpha from 0 up overrides the text, so "#10203000" with 255 is opaque. Each pair is divided
    /// by 255: 10 is 16 / 255, about 0.0627.
    /// </summary>
    [Theory]
    [InlineData("#FFF6DD", -1, 1f, 0.9647f, 0.8667f, 1f)]
    [InlineData("0xFFF6DD", -1, 1f, 0.9647f, 0.8667f, 1f)]
    [InlineData("#10203000", -1, 0.0627f, 0.1255f, 0.1882f, 0f)]
    [InlineData("#10203000", 255, 0.0627f, 0.1255f, 0.1882f, 1f)]
    [InlineData("102030", 0, 0.0627f, 0.1255f, 0.1882f, 0f)]
    [InlineData("#1020304", -1, 0.0627f, 0.1255f, 0.1882f, 1f)]    // seven digits: no alpha pair
    public void HexToColorConversion_reads_pairs_and_alpha(string hex, int alpha, float r, float g, float b, float a)
    {
        var c = Utils.HexToColorConversion(hex, alpha);
        // The expected values are written to four decimals, hence the tolerance.
        Assert.Equal(new[] { r, g, b, a }, new[] { c.R, c.G, c.B, c.A }, (x, y) => Math.Abs(x - y) < 0.0001f);
    }

    /// <summary>
    /// Too few digits and non-hex digits both throw, so callers get no substitute colour.
    /// </summary>
    [Theory]
    [InlineData("#FFF")]
    [InlineData("")]
    [InlineData("#GG0000")]
    public void HexToColorConversion_rejects_texts_that_are_not_colours(string hex) =>
        Assert.Throws<FormatException>(() => Utils.HexToColorConversion(hex, -1));

    /// <summary>
    /// The result is y times -1000, rounded: 0.0025 gives -2.5 and goes to -2, 0.0035 gives -3.5
    /// and goes to -4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1500)]
    [InlineData(0.0025f, -2)]
    [InlineData(0.0035f, -4)]
    [InlineData(-0.5f, 500)]
    [InlineData(0f, 0)]
    public void GetPositionByY_rounds_halves_to_even(float y, int expected) => Assert.Equal(expected, Utils.GetPositionByY(y));

    [Theory]
    [InlineData(Define.SlimePartsType.tail, 1f, 0.6509f, 0.2117f)]
    [InlineData(Define.SlimePartsType.eye, 0f, 0f, 0f)]
    [InlineData(Define.SlimePartsType.color, 0.6f, 0.0941f, 0.4196f)]
    [InlineData(Define.SlimePartsType.Zero, 1f, 1f, 1f)]
    public void GetPartsColor_by_part(Define.SlimePartsType type, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b), Utils.GetPartsColor(type));

    /// <summary>
    /// Null, empty and relative texts return false rather than throw, and an absolute address with
    /// another scheme is refused too.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080/v1/", true)]
    [InlineData("https://example.org", true)]
    [InlineData("ftp://example.org", false)]
    [InlineData("/v1/user/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void IsValidUrl_takes_absolute_http_and_https(string? url, bool expected) => Assert.Equal(expected, Utils.IsValidUrl(url));

    /// <summary>
    /// A tag counts wherever it stands, even inside a JSON string; a lone "&lt;" without a closing
    /// "&gt;" does not.
    /// </summary>
    [Theory]
    [InlineData("<html><body>502</body></html>", true)]
    [InlineData("{\"message\":\"a <b> c\"}", true)]
    [InlineData("{\"message\":\"1 < 2\"}", false)]
    [InlineData("", false)]
    public void HasHtmlTags_finds_any_tag(string text, bool expected) => Assert.Equal(expected, Utils.HasHtmlTags(text));

    /// <summary>
    /// Both sides are scaled by the smaller of the two ratios. For 100 x 200 in 50 x 50 that is
    /// 0.25, giving 25 x 50; small sizes are enlarged as well, so 10 x 10 in 40 x 60 becomes 40 x
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 50f, 50f, 25f, 50f)]
    [InlineData(200f, 100f, 50f, 50f, 50f, 25f)]
    [InlineData(10f, 10f, 40f, 60f, 40f, 40f)]
    [InlineData(10f, 10f, 60f, 40f, 40f, 40f)]
    public void SizeFix_keeps_the_aspect(float x, float y, float maxX, float maxY, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), Utils.SizeFix(x, y, maxX, maxY));

    /// <summary>
    /// At t = 0.5 the weights are 0.25, 0.5 and 0.25, so x is 0.5 + 0.5 = 1 and y is 0.5. A t
    /// outside 0 to 1 gives the nearer end point.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(2f, 2f, 0f)]
    public void Bezier2_clamps_and_interpolates(float t, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), Utils.Bezier2(new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 0), t));

    /// <summary>
    /// A number belongs to a type if it is the type's own value or up to five above it, so 100006
    /// is still ArrowSkill and 100007 falls in a gap.
    /// </summary>
    [Theory]
    [InlineData(100001, Define.SkillType.ArrowSkill)]
    [InlineData(100006, Define.SkillType.ArrowSkill)]
    [InlineData(100007, Define.SkillType.None)]
    [InlineData(100012, Define.SkillType.BulletSkill)]
    [InlineData(3, Define.SkillType.None)]   // 0..5 is None itself
    public void GetSkillType_of_a_number_allows_five_levels(int value, Define.SkillType expected) =>
        Assert.Equal(expected, Utils.GetSkillType(value));

    /// <summary>
    /// The case must match, and digits are refused even though Enum.TryParse would accept them.
    /// </summary>
    [Theory]
    [InlineData("BulletSkill", Define.SkillType.BulletSkill)]
    [InlineData("bulletskill", Define.SkillType.None)]
    [InlineData("100001", Define.SkillType.None)]
    public void GetSkillType_of_a_text_needs_the_exact_name(string value, Define.SkillType expected) =>
        Assert.Equal(expected, Utils.GetSkillType(value));

    [Fact]
    public void GetRandomEnumValue_reaches_every_member()
    {
        var random = new Random(7);
        // Seed 7 makes the 200 draws the same on every run; comparing sets also catches a value
        // that is not a member.
        var seen = Enumerable.Range(0, 200).Select(_ => Utils.GetRandomEnumValue<Define.EggState>(random)).ToHashSet();
        Assert.Equal(Enum.GetValues<Define.EggState>().ToHashSet(), seen);
    }

    /// <summary>
    /// The order of the two fields is the order of the expected log lines, and ToString supplies
    /// the text shown for a nested node.
    /// </summary>
    private sealed class Node
    {
        public Node? next;
        public string name = "n";

        public override string ToString() => "node " + name;
    }

    /// <summary>
    /// Each level of nesting adds a tab. A null field prints an empty value with its declared type,
    /// and {0} is filled with the type of Node when the lines are compared.
    /// </summary>
    public static TheoryData<bool, string[]> Dumps => new()
    {
        // A loop back to the first node is dumped once.
        { true, ["next: node n  type: {0}", "name: n  type: System.String"] },
        { false, ["next: node m  type: {0}", "\tnext:   type: {0}", "\tname: m  type: System.String", "name: n  type: System.String"] },
    };

    [Theory]
    [MemberData(nameof(Dumps))]
    public void PrintAllValues_logs_each_field_and_descends_into_each_object_once(bool loop, string[] expected)
    {
        var node = new Node();
        node.next = loop ? node : new Node { name = "m" };
        using var log = new LogRecorder();
        Utils.PrintAllValues(node);
        Assert.Equal(expected.Select(l => "[Utils] " + string.Format(l, typeof(Node))), log.Lines);
    }

    [Fact]
    public void DelayMethod_runs_the_action_once_after_the_wait()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        host.Routines.Start(Utils.DelayMethod(0.5f, () => calls++));
        // The checks fall at 0.45 and 0.55 s, on either side of the wait; the last second shows
        // that the action does not repeat.
        host.AdvanceSeconds(0.45);
        Assert.Equal(0, calls);
        host.AdvanceSeconds(0.1);
        Assert.Equal(1, calls);
        host.AdvanceSeconds(1);
        Assert.Equal(1, calls);
    }
}
