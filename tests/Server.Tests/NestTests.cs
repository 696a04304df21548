/*
 * Follows an egg through the server's API: a nest lays it once mating is due, it can be shortened
 * by ads or tickets, and it hatches for free or for shillings. The Yard helpers create the player,
 * load the yard and lay an egg, while the tests move the fixture's clock forward by hand, so each
 * waiting time is exact. Where the clock alone cannot produce a state, the tests write to the
 * wallet or the egg directly.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class NestTests
{
    [Fact]
    public async Task A_mating_nest_lays_one_egg_when_due_even_when_asked_twice()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var nestId = Yard.Nest(await Yard.Load(client), 100).GetProperty("id").GetInt64().ToString();

        (await client.Post("/v1/slime/nest/auto/", ("nest_id", nestId))).Refused("E900000409");
        // The request before this one was refused because mating was not finished; six seconds
        // later it is.
        server.Clock.Advance(TimeSpan.FromSeconds(6));
        // Both requests run at the same time, as when a client sends one twice. Each must succeed
        // and name the same egg, so the later one finds the egg already laid instead of laying a
        // second.
        var replies = await Task.WhenAll(
            client.Post("/v1/slime/nest/auto/", ("nest_id", nestId)),
            client.Post("/v1/slime/nest/auto/", ("nest_id", nestId)));

        var eggs = replies.Select(r => r.Ok().Data.GetProperty("egg")).ToList();
        Assert.Equal(eggs[0].GetProperty("id").GetInt64(), eggs[1].GetProperty("id").GetInt64());
        var egg = eggs[0];
        Assert.Equal(30, egg.GetProperty("hatching_time").GetInt32());
        Assert.Equal(3, egg.GetProperty("remain_shorten_count").GetInt32());
        Assert.Equal(2, egg.GetProperty("slime").GetProperty("parents").GetArrayLength());
        Assert.InRange(egg.GetProperty("egg_rating").GetInt32(), 1, 7);
        // An egg takes no place among the slimes until it hatches, so only the two parents are
        // listed.
        Assert.Equal(2, (await Yard.Load(client)).GetProperty("slimes").GetArrayLength());
    }

    [Fact]
    public async Task A_full_yard_lays_no_egg_and_a_nest_of_another_kind_lays_none()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var yard = await Yard.Load(client);
        server.Clock.Advance(TimeSpan.FromSeconds(11));
        // The two starting slimes fill both slots. The clock has already passed the mating time,
        // so the first refusal below is about space and not about waiting.
        server.SetWallet(client, "breeding_slot", 2);

        (await client.Post("/v1/slime/nest/auto/", ("nest_id", Yard.Nest(yard, 100).GetProperty("id").GetInt64().ToString()))).Refused("E030000004");
        (await client.Post("/v1/slime/nest/auto/", ("nest_id", Yard.Nest(yard, 300).GetProperty("id").GetInt64().ToString()))).Refused("E900000409");
        // Another player's nest is answered as not found, not as forbidden or not ready.
        var other = await Yard.NewPlayer(server);
        (await other.Post("/v1/slime/nest/auto/", ("nest_id", Yard.Nest(yard, 100).GetProperty("id").GetInt64().ToString()))).Refused("E900000404");
    }

    /// <summary>
    /// A new egg has 30 seconds left, which counts as one started minute and costs 10. After 24
    /// seconds 6 remain and still cost 10; after 25 the last 5 are free. A negative number adds
    /// waiting time instead: 30 + 31 = 61 seconds make two started minutes, 30 + 91 = 121 make
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(25, 0)]
    [InlineData(24, 10)]
    [InlineData(-31, 20)]
    [InlineData(-91, 30)]
    public async Task Early_hatching_costs_ten_shillings_per_started_minute(int secondsAfterLaying, int price)
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var egg = (await Yard.LayEgg(server, client)).GetProperty("egg");
        if (secondsAfterLaying < 0)
            await Lengthen(server, client, egg.GetProperty("id").GetInt64(), -secondsAfterLaying);
        else
            server.Clock.Advance(TimeSpan.FromSeconds(secondsAfterLaying));

        // The remain_time of 99 matches none of the cases, yet the price is right in each, so the
        // server charges by its own clock and not by the client's figure.
        var reply = (await client.Post("/v1/slime/egg/hatching/", ("egg_id", egg.GetProperty("id").GetInt64().ToString()), ("remain_time", "99"))).Ok();

        Assert.Equal(1000 - price, reply.Wallet.GetProperty("shilling").GetInt32());
        var slime = reply.Data.GetProperty("slime");
        Assert.Equal(2, slime.GetProperty("growth_stage").GetInt32());
        Assert.Equal("", slime.GetProperty("lastest_care_at").GetString());
        var nest = reply.Data.GetProperty("nest");
        Assert.Equal(System.Text.Json.JsonValueKind.Null, nest.GetProperty("egg").ValueKind);
        // Hatching empties the nest and starts the next mating, which now takes an hour.
        Assert.Equal(3600, nest.GetProperty("mating_time").GetInt32());
        Assert.Equal(3, (await Yard.Load(client)).GetProperty("slimes").GetArrayLength());
    }

    [Fact]
    public async Task Hatching_is_refused_when_the_client_thinks_it_is_free_or_cannot_pay()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // The clock is not moved after laying, so about 30 seconds remain and hatching costs 10
        // shillings. A client that sends 0 expects to pay nothing and is refused instead of being
        // charged.
        var eggId = (await Yard.LayEgg(server, client)).GetProperty("egg").GetProperty("id").GetInt64().ToString();

        (await client.Post("/v1/slime/egg/hatching/", ("egg_id", eggId), ("remain_time", "0"))).Refused("E900000409");
        // Five shillings do not cover the price of 10.
        server.SetWallet(client, "shilling", 5);
        (await client.Post("/v1/slime/egg/hatching/", ("egg_id", eggId), ("remain_time", "20"))).Refused("E000000008");
    }

    [Fact]
    public async Task Egg_shortening_takes_fifteen_minutes_three_times_a_day_with_pauses()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var eggId = (await Yard.LayEgg(server, client)).GetProperty("egg").GetProperty("id").GetInt64();
        // The first egg is hatched only to get past it: after its 30 seconds it is free, and an
        // hour later the nest is due again. The shortening is then tried on the second egg.
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        (await client.Post("/v1/slime/egg/hatching/", ("egg_id", eggId.ToString()), ("remain_time", "0"))).Ok();
        server.Clock.Advance(TimeSpan.FromHours(1));
        var nestId = Yard.Nest(await Yard.Load(client), 100).GetProperty("id").GetInt64().ToString();
        var egg = (await client.Post("/v1/slime/nest/auto/", ("nest_id", nestId))).Ok().Data.GetProperty("egg");
        var id = egg.GetProperty("id").GetInt64().ToString();
        var before = egg.GetProperty("hatching_time").GetInt32();

        var first = (await client.Post("/v1/slime/egg/hatching/shorten/", ("egg_id", id), ("use_ad_block_ticket", "False"))).Ok().Data;
        // The cut is 900 seconds and stops at zero, whatever hatching time the second egg was
        // given.
        Assert.Equal(Math.Max(0, before - 900), first.GetProperty("hatching_time").GetInt32());
        Assert.Equal(2, first.GetProperty("remain_shorten_count").GetInt32());
        Assert.NotNull(first.GetProperty("lastest_ad_watched_at").GetString());

        // A second ad straight after the first is refused because of the pause between ads.
        Assert.False((await client.Post("/v1/slime/egg/hatching/shorten/", ("egg_id", id), ("use_ad_block_ticket", "False"))).IsSuccess);
        (await client.Post("/v1/slime/egg/hatching/shorten/", ("egg_id", id), ("use_ad_block_ticket", "True"))).Refused("E900000409");
        // A ticket skips that pause but must be owned: the same request fails without one and
        // succeeds with one, which is used up.
        server.SetWallet(client, "ad_block_ticket", 1);
        var ticket = (await client.Post("/v1/slime/egg/hatching/shorten/", ("egg_id", id), ("use_ad_block_ticket", "True"))).Ok();
        Assert.Equal(0, ticket.Wallet.GetProperty("ad_block_ticket").GetInt32());
        // Just over three minutes is enough of a pause for the next ad. This is the third
        // shortening, as the ticket's counted too.
        server.Clock.Advance(TimeSpan.FromSeconds(181));
        (await client.Post("/v1/slime/egg/hatching/shorten/", ("egg_id", id), ("use_ad_block_ticket", "false"))).Ok();
        server.Clock.Advance(TimeSpan.FromSeconds(181));
        // The pause is over again, so this refusal comes from the three allowed shortenings being
        // spent.
        Assert.False((await client.Post("/v1/slime/egg/hatching/shorten/", ("egg_id", id), ("use_ad_block_ticket", "False"))).IsSuccess);
    }

    /// <summary>Makes the egg's remaining time <paramref name="seconds"/> longer than its 30 seconds by moving its laying later.</summary>
    private static async Task Lengthen(ServerFixture server, GameClient client, long eggId, int seconds)
    {
        var userId = long.Parse(client.UserId!);
        server.Db.Run(s =>
        {
            var egg = Hatchery.Server.Slimes.NestStore.OwnedEgg(s, userId, eggId);
            // Raises the stored hatching time itself and leaves the moment of laying alone. The
            // change has to be saved explicitly, since the egg is an object read from the store.
            egg.HatchingTime += seconds;
            Hatchery.Server.Slimes.NestStore.SaveEgg(s, userId, egg);
        });
        await Task.CompletedTask;
    }
}
