/*
 * Checks card collections and the doubling of rewards through the item endpoints. A claim, a
 * finished care or a level-up returns a double_reward id, and posting that id to the doubling
 * endpoint pays the reward again. The tests follow the id from the granting reply to the doubling
 * and compare wallets before and after. Each test starts its own server, so balances begin at a
 * new player's figures and the clock can be moved freely.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class ItemTests
{
    [Fact]
    public async Task The_collection_lists_progress_and_only_collected_cards()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);

        var collections = (await client.Get("/v1/item/collection/")).Ok().Data.EnumerateArray().ToList();
        Assert.Equal(6, collections.Count);
        var first = collections[0];
        Assert.Equal(6, first.GetProperty("total_cards_count").GetInt32());
        // A new player already holds two cards, which the single-collection request below lists as
        // 1 and 2.
        Assert.Equal(2, first.GetProperty("collect_cards_count").GetInt32());
        Assert.False(first.GetProperty("is_received_reward").GetBoolean());

        var cards = (await client.Get("/v1/item/collection/1/")).Ok().Data.EnumerateArray().Select(c => c.GetProperty("card").GetInt32());
        Assert.Equal([1, 2], cards);
        // A known collection without cards answers with an empty list, whereas the unknown number
        // 99 is refused.
        Assert.Empty((await client.Get("/v1/item/collection/2/")).Ok().Data.EnumerateArray());
        Assert.Equal(12, (await client.Get("/v1/item/collection/parts/")).Ok().Data.GetProperty("parts").GetArrayLength());
        (await client.Get("/v1/item/collection/99/")).Refused("E900000404");
        (await client.Post("/v1/item/collection/1/")).Refused("E900000409");
    }

    [Fact]
    public async Task A_complete_collection_pays_once_and_its_reward_doubles_once()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // Gives all six cards of collection 1 directly, the number its total_cards_count asks for.
        server.Collect(client, 1, 2, 3, 4, 5, 6);

        var claim = (await client.Post("/v1/item/collection/1/")).Ok();
        // 100 rubies at the start plus 300 for the collection. Doubling pays the same 300 and 20
        // jewels again, giving 700 and 40 below.
        Assert.Equal(100 + 300, claim.Wallet.GetProperty("ruby").GetInt32());
        Assert.Equal(20, claim.Wallet.GetProperty("slime_jewel").GetInt32());
        var uuid = claim.Data.GetProperty("double_reward").GetString()!;
        (await client.Post("/v1/item/collection/1/")).Refused("E900000409");

        // The id works for its owner alone, and the stranger's refused attempt does not use it up:
        // the owner's own call still succeeds.
        var other = await server.Guest();
        (await other.Post("/v1/item/reward/double/", ("double_reward_uuid", uuid), ("use_ad_block_ticket", "False"))).Refused("E900000404");
        var doubled = (await client.Post("/v1/item/reward/double/", ("double_reward_uuid", uuid), ("use_ad_block_ticket", "False"))).Ok();
        Assert.Equal(100 + 600, doubled.Wallet.GetProperty("ruby").GetInt32());
        Assert.Equal(40, doubled.Wallet.GetProperty("slime_jewel").GetInt32());
        (await client.Post("/v1/item/reward/double/", ("double_reward_uuid", uuid), ("use_ad_block_ticket", "False"))).Refused("E900000409");
    }

    [Fact]
    public async Task Doubling_grants_the_reward_again_but_not_its_experience()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var young = await Yard.HatchedSlime(server, client);
        (await client.Post("/v1/slime/care/", Yard.Care(young))).Ok();
        // The same care request is posted twice: the first starts the care, and the second, 1800
        // seconds later, finishes it and returns the reward.
        server.Clock.Advance(TimeSpan.FromSeconds(1800));
        var grown = (await client.Post("/v1/slime/care/", Yard.Care(young))).Ok();
        // Keyed by goods number, so a repeated number would throw. Goods 1 is the 200 shillings
        // checked below.
        var granted = grown.Data.GetProperty("reward").EnumerateArray()
            .ToDictionary(r => r.GetProperty("goods").GetInt32(), r => r.GetProperty("max_quantity").GetInt32());
        Assert.Equal(new Dictionary<int, int> { [1] = 200, [3] = 20 }, granted);
        // Both balances are taken after the first grant, so the comparison below shows just what
        // the doubling added.
        var shillings = grown.Wallet.GetProperty("shilling").GetInt32();
        var exp = grown.Wallet.GetProperty("exp").GetInt32();

        var doubled = (await client.Post("/v1/item/reward/double/",
            ("double_reward_uuid", grown.Data.GetProperty("double_reward").GetString()!), ("use_ad_block_ticket", "False"))).Ok();

        Assert.Equal(shillings + 200, doubled.Wallet.GetProperty("shilling").GetInt32());
        Assert.Equal(exp, doubled.Wallet.GetProperty("exp").GetInt32());
    }

    /// <summary>
    /// Brackets the hour with one minute on either side; exactly 60 minutes is left untested.
    /// </summary>
    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public async Task A_doubling_works_within_an_hour_of_the_reward(int minutes, bool works)
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        server.SetWallet(client, "exp", 100);
        var level = (await client.Post("/v1/user/level/", ("next_level", "2"))).Ok();
        var uuid = level.Data.GetProperty("double_reward").GetString()!;

        server.Clock.Advance(TimeSpan.FromMinutes(minutes));
        var reply = await client.Post("/v1/item/reward/double/", ("double_reward_uuid", uuid), ("use_ad_block_ticket", "False"));

        // 1000 shillings at the start, 1000 for the level and 1000 again for the doubling make
        // 3000.
        if (works)
            Assert.Equal(1000 + 2 * 1000, reply.Ok().Wallet.GetProperty("shilling").GetInt32());
        else
            reply.Refused("E900000409");
    }
}
