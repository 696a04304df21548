/*
 * Checks what data records work out from their raw fields: token expiry, reward codes and names,
 * remaining times, wallet levels and sign-in rules. A record is built in place or parsed from a
 * JSON fragment, then its computed members are compared with known answers. Several tests hold a
 * DataRig open for their whole body, and those that count on content rows ask it for
 * contentTables. Where the clock is a parameter the moment is fixed; where the record reads the
 * current time, the result is checked against a range.
 */
using System.Globalization;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Data;

public class RecordTests
{
    /// <summary>
    /// For a local time the "o" format writes the UTC offset too, so the text still names the same
    /// instant when it is read back.
    /// </summary>
    private static string Local(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    [InlineData(-5, true)]
    public void A_token_counts_as_expired_within_the_last_hour(int minutesLeft, bool expired)
    {
        // The time left is compared with one hour: 59 minutes already counts as expired, 61 does
        // not, and a token 5 minutes past its end is expired as well.
        var now = new DateTime(2025, 1, 31, 9, 0, 0, DateTimeKind.Local);
        var token = new Token { expired_at = Local(now.AddMinutes(minutesLeft)) };
        Assert.Equal(expired, token.IsExpired(now, TimeSpan.Zero));
    }

    [Fact]
    public void Token_expiry_is_judged_on_the_server_clock()
    {
        // The offset is added to the local time: 90 minutes left with a server 45 minutes ahead
        // leaves 45, which is under the hour. An empty expiry text counts as expired.
        var now = new DateTime(2025, 1, 31, 9, 0, 0, DateTimeKind.Local);
        var token = new Token { expired_at = Local(now.AddMinutes(90)) };
        Assert.True(token.IsExpired(now, TimeSpan.FromMinutes(45)));
        Assert.False(token.IsExpired(now, TimeSpan.Zero));
        Assert.True(new Token { expired_at = "" }.IsExpired(now, TimeSpan.Zero));
    }

    /// <summary>
    /// Code and name are chosen separately. An item_code that is present wins the code even when
    /// empty, while the name still comes from goods. Goods go before parts, egg_rating before
    /// slot_voucher, and an id without a row gives two empty strings.
    /// </summary>
    [Theory]
    [InlineData("""{"item_code": "special"}""", "special", "")]
    [InlineData("""{"item_code": "", "goods": 2}""", "", "루비")]
    [InlineData("""{"goods": 2, "parts": 101}""", "ruby", "루비")]
    [InlineData("""{"parts": 101}""", "b001", "말랑 몸통")]
    [InlineData("""{"egg_rating": 2, "slot_voucher": 1}""", "rare", "희귀 알")]
    [InlineData("""{"goods": 999}""", "", "")]
    public void A_reward_takes_its_code_and_name_from_the_first_row_it_names(string json, string code, string name)
    {
        using var rig = new DataRig(contentTables: true);
        var reward = DataJson.Parse<Reward>(json);
        Assert.Equal(code, reward.RewardCode);
        Assert.Equal(name, reward.RewardName);
    }

    [Fact]
    public void A_nest_without_mating_time_reports_minus_one_and_a_finished_one_zero()
    {
        // Times are in seconds: 60 seconds begun 5 minutes ago is clamped to 0 instead of going
        // negative, so -1 is left to mean that no mating time is set.
        using var rig = new DataRig();
        Assert.Equal(-1, new SlimeNest().MateRemainTime);
        Assert.Equal(0, new SlimeNest { mating_time = 60, lastest_hatching_at = Local(DateTime.Now.AddMinutes(-5)) }.MateRemainTime);
        Assert.InRange(new SlimeNest { mating_time = 600, lastest_hatching_at = Local(DateTime.Now) }.MateRemainTime, 599, 601);
    }

    /// <summary>
    /// The rejected rows each break one rule: an ending such as .info, no @ sign, 7 characters, 21
    /// characters, letters only, digits only.
    /// </summary>
    [Theory]
    [InlineData("slime@example.com", "abcd1234", true)]
    [InlineData("slime@mail.co.kr", "abcd1234", true)]
    [InlineData("slime@example.info", "abcd1234", false)]
    [InlineData("slime.example.com", "abcd1234", false)]
    [InlineData("slime@example.com", "abc1234", false)]
    [InlineData("slime@example.com", "abcdefghij1234567890x", false)]
    [InlineData("slime@example.com", "abcdefgh", false)]
    [InlineData("slime@example.com", "12345678", false)]
    public void The_sign_in_form_checks_address_and_password(string email, string password, bool valid) =>
        Assert.Equal(valid, new LoginData { email = email, password = password }.Validate());

    [Theory]
    [InlineData(100, "깜짝 이벤트")]
    [InlineData(900, "토너먼트 랭킹 보상")]
    [InlineData(1000, "")]
    public void A_mail_type_names_its_kind(int type, string expected)
    {
        using var rig = new DataRig();
        Assert.Equal(expected, new RewardMail { reward_mail_type = type }.MailType);
    }

    [Fact]
    public void A_season_without_dates_starts_and_ends_now()
    {
        // The upper bound is read after the property has run, so the season's own reading of the
        // clock must fall between the two.
        var before = DateTime.Now;
        var season = new TournamentSeason { start_date = "", end_date = null };
        Assert.InRange(season.StartDate, before, DateTime.Now);
        Assert.InRange(season.EndDate, before, DateTime.Now);
    }

    [Fact]
    public void The_wallet_finds_its_level_and_the_next_one()
    {
        using var rig = new DataRig(contentTables: true);
        var wallet = new UserWallet { level = 1 };
        Assert.Equal(2, wallet.NextLevel!.level);
        Assert.Equal(1, wallet.Level!.level);
        // A level past the end of the table has no next row and yields null rather than an
        // exception.
        Assert.Null(new UserWallet { level = 10_000 }.NextLevel);
        Assert.Equal(DateTime.MinValue, wallet.UseKitchenUnlimitedAt);
    }

    [Fact]
    public void The_region_list_holds_every_region_by_key()
    {
        using var rig = new DataRig(contentTables: true);
        var list = new Exploration().GetRegionList();
        // The comparison includes order, so the region keys in the content must run from 1 without
        // gaps.
        Assert.Equal(Enumerable.Range(1, rig.Tables.ExplorationRegions!.Count), list);
    }
}
