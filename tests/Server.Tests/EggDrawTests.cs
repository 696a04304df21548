/*
 * Covers egg drawing from three sides: draws made over HTTP by a fresh player, the weighted pick
 * by itself, and the public page that shows prices and chances. The season test also depends on
 * the server's adjustable clock, which it moves past the end of the configured season between two
 * draws.
 */
using System.Net;
using Hatchery.Server.Rules;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class EggDrawTests
{
    [Theory]
    [InlineData("100", new[] { 1, 2, 3 })]
    [InlineData("200", new[] { 3, 4, 5 })]
    public async Task Normal_and_premium_draws_give_the_egg_ratings_of_their_table(string type, int[] ratings)
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // Enough for all eight draws at the dearer price: 8 times the premium 300 is 2400.
        server.SetWallet(client, "ruby", 3000);

        var seen = new HashSet<int>();
        for (var i = 0; i < 8; i++)
            seen.Add((await client.Post("/v1/shop/eggpicking/", ("picking_type", type))).Ok().Data.GetProperty("egg_rating").GetInt32());

        // Checks only that no rating from outside the table turns up; eight draws need not bring
        // out each one that is allowed.
        Assert.Subset(ratings.ToHashSet(), seen);
    }

    [Fact]
    public void Weighted_picks_follow_the_weights()
    {
        var random = new GameRandom(3);
        (string Name, int Weight)[] rates = [("common", 60), ("rare", 30), ("epic", 10), ("never", 0)];

        var counts = Enumerable.Range(0, 20000).Select(_ => random.Weighted(rates, r => r.Weight).Name)
            .GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());

        // The weights add up to 100, so 20000 picks should give about 12000, 6000 and 2000; the
        // ranges leave room for chance around those numbers.
        Assert.InRange(counts["common"], 11400, 12600);
        Assert.InRange(counts["rare"], 5500, 6500);
        Assert.InRange(counts["epic"], 1700, 2300);
        // A name that was never picked has no group, so the missing key shows that weight 0 is
        // never chosen.
        Assert.False(counts.ContainsKey("never"));
    }

    [Fact]
    public async Task A_configured_season_draws_its_collection_and_after_its_end_the_draw_is_refused_and_nothing_is_taken()
    {
        await using var config = new TempConfig("""
            { "seasonDraws": [ { "startAt": "2026-03-01T00:00:00Z", "endAt": "2026-03-02T10:00:00Z", "collection": 4 } ] }
            """);
        await using var server = await ServerFixture.Start(configPath: config.Path);
        var client = await Yard.NewPlayer(server);
        // Pays for two draws at 30 each. The second refusal can then only come from the ended
        // season and not from an empty wallet.
        server.SetWallet(client, "slime_jewel", 60);

        var offer = (await client.Get("/v1/shop/eggpicking/season/")).Ok().Data;
        Assert.Equal(4, offer.GetProperty("collection").GetInt32());
        Assert.Equal("2026-03-02T10:00:00.000Z", offer.GetProperty("end_at").GetString());
        var draw = (await client.Post("/v1/shop/eggpicking/", ("picking_type", "300"))).Ok();
        Assert.Equal(30, draw.Wallet.GetProperty("slime_jewel").GetInt32());

        // One hour is enough only because the fixture's clock starts less than an hour before
        // endAt; changing either time can break the test.
        server.Clock.Advance(TimeSpan.FromHours(1));
        // Having no season is not an error: the request succeeds and its data is null.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, (await client.Get("/v1/shop/eggpicking/season/")).Ok().Data.ValueKind);
        var refused = (await client.Post("/v1/shop/eggpicking/", ("picking_type", "300"))).Refused("E900000409");
        Assert.Equal(3, (await Yard.Load(client)).GetProperty("slimes").GetArrayLength());
        Assert.Equal(30, server.Wallet(client).SlimeJewel);
        Assert.NotNull(refused.Root.GetProperty("server_time").GetString());
    }

    [Theory]
    [InlineData("ko-KR", "일반 뽑기", "루비 100개", "일반 알")]
    [InlineData("en-US", "Premium Draw", "300 rubies", "Legendary Egg")]
    public async Task The_probability_guide_shows_the_table_s_prices_and_chances_without_a_token(string language, string draw, string price, string egg)
    {
        await using var server = await ServerFixture.Start();
        // A bare client is used instead of the fixture's, so the request carries no sign-in.
        using var http = new HttpClient { BaseAddress = server.Host.BaseAddress };

        using var reply = await http.GetAsync($"guide/eggdraw/{language}/");
        var page = await reply.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("text/html", reply.Content.Headers.ContentType?.MediaType);
        Assert.Contains(draw, page);
        Assert.Contains(price, page);
        Assert.Contains(egg, page);
        Assert.Contains("<td>60%</td>", page);
        Assert.Contains("<td>35%</td>", page);
        // No season is configured for this server, yet the page must still have its season
        // section.
        Assert.Contains(language == "ko-KR" ? "시즌 뽑기" : "Season draw", page);
    }
}
