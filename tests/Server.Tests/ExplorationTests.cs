/*
 * Plays explorations through the HTTP endpoints for start, shorten and end, and checks durations,
 * prices and refusals. The endpoint tests start their own ServerFixture, take a client and its
 * slime ids from Explorer and build the start form with StartFields. Time passes through the
 * fixture's clock, so elapsed seconds are exact and nothing really waits. The last test needs no
 * server: it loads the static tables and asks ExplorationRewards for a band directly.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class ExplorationTests
{
    private static async Task<(GameClient Client, List<long> Slimes)> Explorer(ServerFixture server)
    {
        var client = await Yard.NewPlayer(server);
        return (client, Yard.SlimeIds(await Yard.Load(client)));
    }

    /// <summary>
    /// Sends the same server_time and total_sum_mana whatever the fixture's clock or the slimes
    /// say; the tests vary the slimes and the region.
    /// </summary>
    private static (string, string)[] StartFields(IEnumerable<long> slimes, string region = "1") =>
        [("slime_ids", ServerFixtureSlimes.Ids(slimes)), ("region_id", region), ("server_time", "2026. 3. 2. 오후 6:00:00"), ("total_sum_mana", "999999")];

    [Fact]
    public async Task An_exploration_runs_its_time_and_returns_with_rewards()
    {
        await using var server = await ServerFixture.Start();
        var (client, slimes) = await Explorer(server);
        (await client.Get("/v2/idle/exploration/")).Refused("E900000404");

        var start = (await client.Post("/v2/idle/exploration/start/", StartFields(slimes))).Ok();
        Assert.Equal(2, start.Wallet.GetProperty("exploration_ticket").GetInt32());
        Assert.Equal(1800, start.Data.GetProperty("exploration_time").GetInt32());
        Assert.Equal(3, start.Data.GetProperty("remain_shorten_count").GetInt32());
        Assert.All(start.Data.GetProperty("slimes").EnumerateArray(), s => Assert.True(s.GetProperty("is_exploration").GetBoolean()));
        Assert.Equal(1, (await client.Get("/v2/idle/exploration/")).Ok().Data.GetProperty("region").GetInt32());
        (await client.Post("/v2/idle/exploration/start/", StartFields(slimes))).Refused("E900000409");
        (await client.Post("/v2/idle/exploration/end/", ("remain_time", "0"))).Refused("E900000409");

        // Passes exactly the 1800 seconds reported at the start. Until then the same end request,
        // claiming remain_time 0, was refused because time was still left.
        server.Clock.Advance(TimeSpan.FromSeconds(1800));
        var end = (await client.Post("/v2/idle/exploration/end/", ("remain_time", "0"))).Ok();
        var rewards = end.Data.GetProperty("reward").EnumerateArray().ToList();
        Assert.True(rewards.Count >= 3);
        // Equal bounds mean the quantity is already drawn, which is why the next test can sum
        // min_quantity alone.
        Assert.All(rewards, r => Assert.Equal(r.GetProperty("min_quantity").GetInt32(), r.GetProperty("max_quantity").GetInt32()));
        Assert.NotEqual("", end.Data.GetProperty("double_reward").GetString());
        Assert.All(end.Data.GetProperty("exploration").GetProperty("slimes").EnumerateArray(), s => Assert.False(s.GetProperty("is_exploration").GetBoolean()));
        Assert.True(end.Wallet.GetProperty("shilling").GetInt32() > 1000);
        (await client.Get("/v2/idle/exploration/")).Refused("E900000404");
    }

    /// <summary>
    /// The price is the time left in minutes, rounded up, with nothing due at five seconds: 1795
    /// waited leaves 5 s and costs 0, 1794 leaves 6 s and costs 1, 1740 leaves 60 s and costs 1,
    /// 1739 leaves 61 s and costs 2, and no wait leaves 1800 s and costs 30.
    /// </summary>
    [Theory]
    [InlineData(1795, 0)]
    [InlineData(1794, 1)]
    [InlineData(1740, 1)]
    [InlineData(1739, 2)]
    [InlineData(0, 30)]
    public async Task Finishing_early_costs_a_ruby_per_started_minute(int waited, int price)
    {
        await using var server = await ServerFixture.Start();
        var (client, slimes) = await Explorer(server);
        (await client.Post("/v2/idle/exploration/start/", StartFields(slimes))).Ok();
        server.SetWallet(client, "ruby", 100);
        server.Clock.Advance(TimeSpan.FromSeconds(waited));

        var end = (await client.Post("/v2/idle/exploration/end/", ("remain_time", "999"))).Ok();

        // The drawn reward may itself hold rubies (goods 2), so they are added to the expected
        // balance. ValueKind is tested first because GetInt32 throws on a null.
        var rubiesWon = end.Data.GetProperty("reward").EnumerateArray()
            .Where(r => r.TryGetProperty("goods", out var g) && g.ValueKind == System.Text.Json.JsonValueKind.Number && g.GetInt32() == 2)
            .Sum(r => r.GetProperty("min_quantity").GetInt32());
        Assert.Equal(100 - price + rubiesWon, end.Wallet.GetProperty("ruby").GetInt32());
    }

    [Fact]
    public async Task Exploration_refusals_and_shortening()
    {
        await using var server = await ServerFixture.Start();
        var (client, slimes) = await Explorer(server);
        (await client.Post("/v2/idle/exploration/start/", StartFields(slimes, "99"))).Refused("E900000400");
        var other = await Yard.NewPlayer(server);
        (await other.Post("/v2/idle/exploration/start/", StartFields(slimes))).Refused("E900000404");
        server.SetWallet(client, "exploration_ticket", 0);
        (await client.Post("/v2/idle/exploration/start/", StartFields(slimes))).Refused("E900000409");
        server.SetWallet(client, "exploration_ticket", 1);
        (await client.Post("/v2/idle/exploration/start/", StartFields(slimes, "2"))).Ok();

        var shortened = (await client.Post("/v2/idle/exploration/shorten/", ("use_ad_block_ticket", "False"))).Ok().Data;
        // Region 2 runs 3600 seconds and one shortening takes off 900. With the clock unmoved, a
        // second one is refused although two are left.
        Assert.Equal(3600 - 900, shortened.GetProperty("exploration_time").GetInt32());
        Assert.Equal(2, shortened.GetProperty("remain_shorten_count").GetInt32());
        (await client.Post("/v2/idle/exploration/shorten/", ("use_ad_block_ticket", "False"))).Refused("E900000409");
        // At a ruby per started minute the remaining 2700 seconds would cost 45, which an empty
        // purse cannot pay.
        server.SetWallet(client, "ruby", 0);
        (await client.Post("/v2/idle/exploration/end/", ("remain_time", "2700"))).Refused("E000000008");
    }

    /// <summary>
    /// Mana 100 still falls in band 0 and 101 opens band 1; 200000 gets the same band 4 as 99999.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(99999, 4)]
    [InlineData(200000, 4)]
    public void The_band_holds_the_mana_or_is_the_nearest(int mana, int band)
    {
        var tables = Hatchery.Server.Static.StaticTables.Load(Path.Combine(RepoContent.Root, "static"));
        var region = tables.ExplorationRegion[0];
        // Compares references, so BandFor has to return the region's own band object and not an
        // equal copy.
        Assert.Same(region.Rewards[band], Hatchery.Server.Exploration.ExplorationRewards.BandFor(region, mana));
    }
}
