/*
 * Follows the care of a slime through its growth, its cool-down and the price or shortening of
 * that cool-down, then checks the happiness rules directly. The server tests start a player
 * through `Yard`, post a care and move `server.Clock` by hand, so no real time is waited.
 * Happiness decay and the stage schedules are plain calls into the rules, without a server.
 * `care_time` counts seconds from the last care, not from now, and `CareRemaining` converts it
 * into what is left.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class CareTests
{
    [Fact]
    public async Task Caring_a_young_slime_grows_it_and_starts_the_cool_down()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var young = await Yard.HatchedSlime(server, client);

        var first = (await client.Post("/v1/slime/care/", Yard.Care(young))).Ok().Data;
        var slime = first.GetProperty("slime");
        Assert.Equal(10, slime.GetProperty("growth_exp").GetInt32());
        Assert.Equal(1800, slime.GetProperty("care_time").GetInt32());
        Assert.Equal(100, slime.GetProperty("happiness").GetInt32());
        Assert.Equal("30,60,120,240,480", slime.GetProperty("happiness_reduce_schedule").GetString());
        Assert.Empty(first.GetProperty("reward").EnumerateArray());

        // The full 1,800 seconds pass, so the second care is free and the wallet only gains: 1,000
        // plus the 200 of the reward.
        server.Clock.Advance(TimeSpan.FromSeconds(1800));
        var second = (await client.Post("/v1/slime/care/", Yard.Care(young))).Ok();
        Assert.Equal(3, second.Data.GetProperty("slime").GetProperty("growth_stage").GetInt32());
        Assert.NotEmpty(second.Data.GetProperty("reward").EnumerateArray());
        Assert.NotEqual("", second.Data.GetProperty("double_reward").GetString());
        Assert.Equal(1000 + 200, second.Wallet.GetProperty("shilling").GetInt32());
    }

    /// <summary>
    /// The cool-down is 1,800 seconds and each started minute left costs 10: 61 seconds left cost
    /// 20, 60 cost 10 and the full 30 minutes cost 300. With 5 seconds left the care is free, with
    /// 6 it costs 10.
    /// </summary>
    [Theory]
    [InlineData(1795, 0)]
    [InlineData(1794, 10)]
    [InlineData(1740, 10)]
    [InlineData(1739, 20)]
    [InlineData(0, 300)]
    public async Task A_care_during_the_cool_down_costs_its_remaining_minutes(int waited, int price)
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var adult = Yard.SlimeIds(await Yard.Load(client))[0];
        (await client.Post("/v1/slime/care/", Yard.Care(adult))).Ok();
        server.Clock.Advance(TimeSpan.FromSeconds(waited));

        // "60" is sent in every row while the price changes, so the price follows the server's own
        // count of the time left.
        var reply = (await client.Post("/v1/slime/care/", Yard.Care(adult, "60"))).Ok();

        Assert.Equal(1000 - price, reply.Wallet.GetProperty("shilling").GetInt32());
    }

    [Fact]
    public async Task Care_refusals_have_their_codes()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var adult = Yard.SlimeIds(await Yard.Load(client))[0];

        (await client.Post("/v1/slime/care/", Yard.Care(adult, careId: "99"))).Refused("E900000400");
        (await client.Post("/v1/slime/care/shorten/", ("slime_id", adult.ToString()), ("use_ad_block_ticket", "False"))).Refused("E000000009");
        (await client.Post("/v1/slime/care/", Yard.Care(adult))).Ok();
        (await client.Post("/v1/slime/care/", Yard.Care(adult))).Refused("E900000409");
        // The wallet is emptied only now, so that the paid care fails for lack of shilling and not
        // because of the cool-down.
        server.SetWallet(client, "shilling", 0);
        (await client.Post("/v1/slime/care/", Yard.Care(adult, "1800"))).Refused("E000000008");
    }

    [Fact]
    public async Task Care_shortening_takes_fifteen_minutes_five_times_a_day()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var adult = Yard.SlimeIds(await Yard.Load(client))[0];
        (await client.Post("/v1/slime/care/", Yard.Care(adult))).Ok();
        var shorten = new[] { ("slime_id", adult.ToString()), ("use_ad_block_ticket", "False") };

        var first = (await client.Post("/v1/slime/care/shorten/", shorten)).Ok().Data;
        // 1,800 seconds less fifteen minutes leaves 900.
        Assert.Equal(900, first.GetProperty("care_time").GetInt32());
        Assert.Equal(4, first.GetProperty("remain_shorten_count").GetInt32());
        (await client.Post("/v1/slime/care/shorten/", shorten)).Refused("E000000009");
        // A second shortening straight away is refused, but after 181 seconds it is accepted.
        server.Clock.Advance(TimeSpan.FromSeconds(181));
        var second = (await client.Post("/v1/slime/care/shorten/", shorten)).Ok().Data;
        // 719 of the 900 seconds are left, less than one full shortening, so `care_time` drops
        // only to the 181 already elapsed. The remainder is then exactly zero and not negative.
        Assert.Equal(181, second.GetProperty("care_time").GetInt32());
        Assert.Equal(0, CareRemaining(second, server));
    }

    /// <summary>
    /// Happiness falls in steps of 20. At exactly 60 minutes it is still 100, and one minute later
    /// it is 80. The 181 row lies one minute past 60 + 120 and expects two steps; three days exceed
    /// the whole schedule and leave 0.
    /// </summary>
    [Theory]
    [InlineData(60, 100)]
    [InlineData(61, 80)]
    [InlineData(181, 60)]
    [InlineData(24 * 60 * 3, 0)]
    public void Happiness_decays_by_the_schedule_as_the_client_shows_it(int minutes, int expected)
    {
        var start = TestClock.DefaultStart.ToUnixTimeMilliseconds();
        Assert.Equal(expected, Hatchery.Server.Rules.HappinessRule.Current(100, start, "60,120,240,480,960", start + minutes * 60_000L));
    }

    /// <summary>
    /// Within a schedule each number doubles the one before, so the stages differ only in the
    /// first: 37 gives 74, 148, 296 and 592.
    /// </summary>
    [Theory]
    [InlineData("growth-01", "30,60,120,240,480")]
    [InlineData("growth-02", "37,74,148,296,592")]
    [InlineData("growth-04", "52,104,208,416,832")]
    [InlineData("adult", "60,120,240,480,960")]
    public void Each_growth_stage_has_its_happiness_schedule(string stage, string schedule)
    {
        var tables = Hatchery.Server.Static.StaticTables.Load(Path.Combine(RepoContent.Root, "static"));
        var stages = new Hatchery.Server.Rules.GrowthStages(tables);
        Assert.Equal(schedule, stages.ScheduleOf(tables.StageOf(stage).Id));
    }

    private static int CareRemaining(System.Text.Json.JsonElement slime, ServerFixture server)
    {
        var start = DateTimeOffset.Parse(slime.GetProperty("lastest_care_at").GetString()!);
        var end = start.AddSeconds(slime.GetProperty("care_time").GetInt32());
        // Clamped at zero, so a cool-down that has already run out counts as nothing left.
        return Math.Max(0, (int)(end - server.Clock.GetUtcNow()).TotalSeconds);
    }
}
