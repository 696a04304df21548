/*
 * Takes slimes through the three places that use them up or store them: the kitchen, the alchemy
 * and the garden. Adults are added straight to the player with AddAdults, and wallet values are
 * set so that each refusal has one clear cause. Cooking leaves an egg in the kitchen's nest, so a
 * test that cooks again first calls EmptyNest, which moves the server's clock on and hatches the
 * egg. Each test runs on its own server, which keeps clocks and daily counts apart.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class KitchenAlchemyGardenTests
{
    [Fact]
    public async Task The_kitchen_cooks_four_times_a_day_the_first_free()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // Enough for the free cooking and three at 5000, with 5000 left over. The fifth attempt
        // therefore fails on the daily limit and not for want of shillings.
        server.SetWallet(client, "shilling", 20_000);
        // Fifteen make five batches of three: four to cook and one for the refused attempt.
        var adults = server.AddAdults(client, 15);
        var kitchenId = Yard.Nest(await Yard.Load(client), 300).GetProperty("id").GetInt64();
        var shillings = new List<int>();

        for (var use = 0; use < 4; use++)
        {
            // Takes a fresh batch each round, since cooked slimes are used up: round 2 takes
            // adults 6, 7 and 8.
            var batch = ServerFixtureSlimes.Ids(adults.Skip(use * 3).Take(3));
            var reply = (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", batch), ("use_ad_block_ticket", "False"))).Ok();
            Assert.Equal(kitchenId, reply.Data.GetProperty("id").GetInt64());
            Assert.NotEqual(System.Text.Json.JsonValueKind.Null, reply.Data.GetProperty("egg").ValueKind);
            shillings.Add(reply.Wallet.GetProperty("shilling").GetInt32());
            // Moves the clock by the egg's hatching time. The four rounds together must stay
            // within one UTC day, or the count of 4 below would not hold.
            await EmptyNest(server, client, reply.Data);
        }

        // The balance after each round: the first costs nothing and the next three 5000 each.
        Assert.Equal([20_000, 15_000, 10_000, 5_000], shillings);
        Assert.Equal(4, (await client.Get("/v1/slime/kitchen/")).Ok().Data.GetProperty("usage_count").GetInt32());
        (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", ServerFixtureSlimes.Ids(adults.Skip(12))), ("use_ad_block_ticket", "False")))
            .Refused("E030000002");
        var now = server.Clock.GetUtcNow();
        // Moves to the next UTC midnight exactly; at 18:00 that would be six hours. The count must
        // already be 0 at that instant.
        server.Clock.Advance(now.Date.AddDays(1) - now.UtcDateTime);
        Assert.Equal(0, (await client.Get("/v1/slime/kitchen/")).Ok().Data.GetProperty("usage_count").GetInt32());
    }

    [Fact]
    public async Task The_kitchen_pass_makes_every_cooking_free_and_unlimited()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        server.SetWallet(client, "ruby", 500);
        (await client.Post("/v1/shop/item/8/", ("platform_type", "0"))).Ok();
        var adults = server.AddAdults(client, 15);

        // Five rounds, one more than the daily four without the pass.
        for (var use = 0; use < 5; use++)
        {
            var reply = (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", ServerFixtureSlimes.Ids(adults.Skip(use * 3).Take(3))), ("use_ad_block_ticket", "False"))).Ok();
            // The wallet was never given shillings, so it stays at the starting 1000, too little
            // for even one paid cooking.
            Assert.Equal(1000, reply.Wallet.GetProperty("shilling").GetInt32());
            await EmptyNest(server, client, reply.Data);
        }
    }

    [Fact]
    public async Task The_kitchen_refuses_young_pinned_or_too_few_slimes_and_short_shillings()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // Adult 0 gets pinned, 1 to 3 are cooked, and 4 and 5 remain for the last attempt.
        var adults = server.AddAdults(client, 6);
        (await client.Post("/v1/slime/manage/mark/", ("slime_id", adults[0].ToString()))).Ok();

        (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", ServerFixtureSlimes.Ids(adults.Take(3))), ("use_ad_block_ticket", "False"))).Refused("E030000002");
        (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", ServerFixtureSlimes.Ids(adults.Skip(1).Take(2))), ("use_ad_block_ticket", "False"))).Refused("E030000002");
        var cooked = (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", ServerFixtureSlimes.Ids(adults.Skip(1).Take(3))), ("use_ad_block_ticket", "False"))).Ok();
        await EmptyNest(server, client, cooked.Data);
        // One shilling short of the 5000 that a second cooking costs; the free one has just been
        // used. As two adults are left, the first slime of the yard fills the third place, and the
        // refusal names the money, not the slimes.
        server.SetWallet(client, "shilling", 4999);
        (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", ServerFixtureSlimes.Ids(adults.Skip(4).Append(Yard.SlimeIds(await Yard.Load(client))[0]))), ("use_ad_block_ticket", "False")))
            .Refused("E000000008");
    }

    [Fact]
    public async Task The_alchemy_takes_ten_offered_slimes_and_refuses_an_eleventh()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // One more than the alchemy holds, so that the eleventh offer can be tried with a valid
        // slime.
        var slimes = server.AddAdults(client, 11);
        foreach (var id in slimes.Take(10))
            (await client.Post("/v1/slime/alchemy/", ("slime_ids", id.ToString()))).Ok();

        (await client.Post("/v1/slime/alchemy/", ("slime_ids", slimes[10].ToString()))).Refused("E900000409");
        Assert.Equal(10, (await client.Get("/v1/slime/alchemy/")).Ok().Data.GetArrayLength());
        // An offered slime leaves the yard at once, before the sacrifice is run.
        Assert.DoesNotContain(slimes[0], Yard.SlimeIds(await Yard.Load(client)));
        (await client.Post("/v1/slime/nest/sacrifice/", ("slime_ids", ServerFixtureSlimes.Ids(slimes.Take(9))), ("use_ad_block_ticket", "False"))).Refused("E900000409");

        // Nine of the ten were refused just before, so the run needs the full offering; afterwards
        // the list is empty again.
        var run = (await client.Post("/v1/slime/nest/sacrifice/", ("slime_ids", ServerFixtureSlimes.Ids(slimes.Take(10))), ("use_ad_block_ticket", "False"))).Ok();
        Assert.Equal(200, run.Data.GetProperty("nest_type").GetInt32());
        // Checked as a range, since the test does not fix which rating the egg gets.
        Assert.InRange(run.Data.GetProperty("egg").GetProperty("egg_rating").GetInt32(), 2, 7);
        Assert.Equal(0, (await client.Get("/v1/slime/alchemy/")).Ok().Data.GetArrayLength());
    }

    [Fact]
    public async Task The_garden_opens_once_for_twenty_rubies_and_keeps_its_limits()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var slimes = server.AddAdults(client, 6);

        (await client.Post("/v1/slime/store/", ("slime_ids", slimes[0].ToString()))).Refused("E900000409");
        var open = (await client.Post("/v1/slime/store/open/")).Ok();
        // 100 rubies at the start less the price of 20.
        Assert.Equal(80, open.Wallet.GetProperty("ruby").GetInt32());
        Assert.True(open.Wallet.GetProperty("is_open_storage").GetBoolean());
        (await client.Post("/v1/slime/store/open/")).Refused("E900000409");

        (await client.Post("/v1/slime/store/", ("slime_ids", ServerFixtureSlimes.Ids(slimes)))).Refused("E030120801");
        (await client.Post("/v1/slime/store/", ("slime_ids", ServerFixtureSlimes.Ids(slimes.Take(5))))).Ok();
        // Six at once were refused and five accepted, and five is what is stored. Unlike slimes
        // offered to the alchemy, stored ones stay in the yard's list and are marked is_stored.
        var stored = (await Yard.Load(client)).GetProperty("slimes").EnumerateArray().Count(s => s.GetProperty("is_stored").GetBoolean());
        Assert.Equal(5, stored);

        // With three breeding slots there is no room for two slimes to come back; with 25 the same
        // request succeeds.
        server.SetWallet(client, "breeding_slot", 3);
        (await client.Post("/v1/slime/store/export/", ("slime_ids", ServerFixtureSlimes.Ids(slimes.Take(2))))).Refused("E030000004");
        server.SetWallet(client, "breeding_slot", 25);
        (await client.Post("/v1/slime/store/export/", ("slime_ids", ServerFixtureSlimes.Ids(slimes.Take(2))))).Ok();

        var poor = await Yard.NewPlayer(server);
        // One ruby below the price. This refusal has its own code, not the one the kitchen gives
        // for missing shillings.
        server.SetWallet(poor, "ruby", 19);
        (await poor.Post("/v1/slime/store/open/")).Refused("E000000025");
    }

    /// <summary>Hatches the egg in a nest reply so the nest is free again.</summary>
    private static async Task EmptyNest(ServerFixture server, GameClient client, System.Text.Json.JsonElement nest)
    {
        var egg = nest.GetProperty("egg");
        // The whole hatching time passes, so the remain_time of 0 sent below is true. The clock
        // belongs to the server, so time moves for its other players too.
        server.Clock.Advance(TimeSpan.FromSeconds(egg.GetProperty("hatching_time").GetInt32()));
        (await client.Post("/v1/slime/egg/hatching/", ("egg_id", egg.GetProperty("id").GetInt64().ToString()), ("remain_time", "0"))).Ok();
    }
}
