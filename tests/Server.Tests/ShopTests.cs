/*
 * Drives the shop over HTTP: its lists, purchases, voucher ladders, starter offer, daily ad reward
 * and egg draws. Store goods take two steps: /store/purchase/ gives a transaction id, and the shop
 * is then told that id to credit it. Other goods are paid from the player's wallet, which the
 * tests fill or empty with server.SetWallet to reach a price or a refusal. Results are read from
 * the wallet in the reply, from the yard or from the mailbox. Every test has its own server, so
 * exact balances can be expected.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class ShopTests
{
    [Fact]
    public async Task The_catalogue_lists_succeed_and_the_store_ids_are_served_without_a_token()
    {
        await using var server = await ServerFixture.Start();
        // server.Client() has not signed in, so this request carries no token; the lists below are
        // read by a guest.
        var ids = (await server.Client().Get("/v1/shop/inapp/")).Ok().Data.EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains("ruby_100", ids);
        var client = await server.Guest();

        var packages = (await client.Get("/v1/shop/package/")).Ok().Data.EnumerateArray().ToList();
        // Checked against the server's own list of limit types, so a kind added there is accepted
        // here without a change.
        Assert.All(packages, p => Assert.Contains(p.GetProperty("purchase_limit_type").GetString(), Hatchery.Server.Shop.LimitTypes.All));
        Assert.NotEmpty((await client.Get("/v1/shop/goods/")).Ok().Data.EnumerateArray());
        var items = (await client.Get("/v1/shop/item/")).Ok().Data.EnumerateArray().ToList();
        // Rewards of type 400 must name a slot_voucher from 1 to 13; items with another reward
        // type are left out of the check.
        Assert.All(items.Where(i => i.GetProperty("reward_item").GetProperty("reward_type").GetInt32() == 400),
            i => Assert.InRange(i.GetProperty("reward_item").GetProperty("slot_voucher").GetInt32(), 1, 13));
    }

    [Theory]
    [InlineData("ko", "주간 패키지", "루비 100", "정원 확장권 1단계")]
    [InlineData("en", "Weekly Pack", "100 Rubies", "Garden Expansion I")]
    public async Task Product_names_come_in_the_requests_language(string language, string package, string goods, string item)
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        client.Language = language;

        // Ok() comes first, so a refused list fails as a refusal and not as a missing property.
        string[] Names(Reply reply) => reply.Ok().Data.EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToArray();
        Assert.Contains(package, Names(await client.Get("/v1/shop/package/")));
        Assert.Contains(goods, Names(await client.Get("/v1/shop/goods/")));
        var items = (await client.Get("/v1/shop/item/")).Ok().Data.EnumerateArray().ToList();
        Assert.Contains(items, i => i.GetProperty("name").GetString() == item && i.GetProperty("content").GetString() == item);
    }

    [Fact]
    public async Task A_store_purchase_credits_once_per_transaction()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        (await client.Post("/v1/shop/goods/1/validation/")).Ok();
        // The transaction id is read from the root of this reply, not from Data as in the shop's
        // own replies.
        var receipt = (await client.Post("/store/purchase/", ("product_id", "ruby_100"))).Root;
        var tx = receipt.GetProperty("transaction_id").GetString()!;
        // Kept in a variable so that the repeated report is the same in every field.
        var report = new[] { ("transaction_id", tx), ("transaction_date", "2026-03-02T18:00:00"), ("platform_type", "0") };

        // A guest starts with 100 rubies, and product ruby_100 adds 100.
        Assert.Equal(200, (await client.Post("/v1/shop/goods/1/", report)).Ok().Wallet.GetProperty("ruby").GetInt32());
        // A repeated report is answered with success, so a client that missed the first reply can
        // send it again, but the balance stays at 200 and does not become 300. The same
        // transaction used for other goods is refused below, as is an id the store never gave.
        Assert.Equal(200, (await client.Post("/v1/shop/goods/1/", report)).Ok().Wallet.GetProperty("ruby").GetInt32());
        (await client.Post("/v1/shop/goods/2/", report)).Refused("E900000409");
        (await client.Post("/v1/shop/goods/1/", ("transaction_id", "forged"), ("platform_type", "0"))).Refused("E900000409");
        var other = await server.Guest();
        (await other.Post("/v1/shop/goods/1/", ("transaction_id", tx + "x"), ("platform_type", "0"))).Refused("E900000409");
    }

    [Fact]
    public async Task Game_currency_goods_are_paid_on_the_server()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        var bought = (await client.Post("/v1/shop/goods/4/", ("transaction_date", "2026-03-02T18:00:00"), ("platform_type", "0"))).Ok();
        // No transaction id was sent: the price came out of the wallet, 100 - 50 = 50 rubies.
        Assert.Equal(50, bought.Wallet.GetProperty("ruby").GetInt32());
        Assert.Equal(6000, bought.Wallet.GetProperty("shilling").GetInt32());
        // 10 rubies are less than the price of 50, so the validation request already refuses,
        // before any purchase is tried.
        server.SetWallet(client, "ruby", 10);
        (await client.Post("/v1/shop/goods/4/validation/")).Refused("E000000025");
    }

    [Fact]
    public async Task Voucher_ladders_sell_in_order_and_a_nest_voucher_adds_a_nest()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // Enough rubies for every purchase below, so the E000000023 refusals are about the order
        // of the ladder and not about money.
        server.SetWallet(client, "ruby", 1000);

        (await client.Post("/v1/shop/item/11/validation/")).Refused("E000000023");
        (await client.Post("/v1/shop/item/11/", ("platform_type", "0"))).Refused("E000000023");
        // Item 11 was refused while 10 was unsold, and 10 is refused once it is bought: each step
        // sells once, after the one before it.
        var nest = (await client.Post("/v1/shop/item/10/", ("platform_type", "0"))).Ok();
        Assert.Equal(2, nest.Wallet.GetProperty("breeding_nest_slot").GetInt32());
        // The purchase has to put a real nest in the yard, not just raise the slot number in the
        // wallet.
        Assert.Equal(2, (await Yard.Load(client)).GetProperty("nests").EnumerateArray().Count(n => n.GetProperty("nest_type").GetInt32() == 100));
        (await client.Post("/v1/shop/item/10/", ("platform_type", "0"))).Refused("E000000023");

        var garden = (await client.Post("/v1/shop/item/4/", ("platform_type", "0"))).Ok();
        Assert.Equal(10, garden.Wallet.GetProperty("storage_slot").GetInt32());
        var pass = (await client.Post("/v1/shop/item/8/", ("platform_type", "0"))).Ok();
        Assert.NotEqual("", pass.Wallet.GetProperty("use_kitchen_unlimited_at").GetString());
        // can_purchase follows the ladder: with item 4 bought, 4 is closed and 5 is open.
        var items = (await client.Get("/v1/shop/item/")).Ok().Data.EnumerateArray().ToDictionary(i => i.GetProperty("id").GetInt32());
        Assert.False(items[4].GetProperty("can_purchase").GetBoolean());
        Assert.True(items[5].GetProperty("can_purchase").GetBoolean());
        // Item 5 is now next in its ladder, so with an empty wallet the refusal must carry the
        // code for missing money, not the one for order.
        server.SetWallet(client, "ruby", 0);
        (await client.Post("/v1/shop/item/5/", ("platform_type", "0"))).Refused("E000000025");
    }

    [Fact]
    public async Task The_starter_offer_opens_after_the_tutorial_and_its_package_arrives_by_mail()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        (await client.Get("/v1/shop/package/limit/register/")).Refused("E900000404");
        (await client.Post("/v1/management/tutorial/")).Ok();

        // The same request was refused before the tutorial was finished.
        var offer = (await client.Get("/v1/shop/package/limit/register/")).Ok().Data;
        // The clock is not advanced between the tutorial and this request, so the whole time is
        // expected to be left: 259200 = 3 × 86400.
        Assert.Equal(259200, offer.GetProperty("ramain_time").GetInt32());
        Assert.Equal("limit", offer.GetProperty("package").GetProperty("purchase_limit_type").GetString());
        // The product bought has to be the package's own, as the transaction is then reported for
        // package 1.
        var tx = (await client.Post("/store/purchase/", ("product_id", "package_starter"))).Root.GetProperty("transaction_id").GetString()!;
        (await client.Post("/v1/shop/package/1/", ("transaction_id", tx), ("platform_type", "0"))).Ok();

        // The contents arrive as a mail of type 500, and once the package is bought the offer is
        // refused again with the same code as before the tutorial.
        Assert.Contains((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray(), m => m.GetProperty("reward_mail_type").GetInt32() == 500);
        (await client.Get("/v1/shop/package/limit/register/")).Refused("E900000404");
    }

    [Fact]
    public async Task The_shop_ad_reward_comes_once_a_day_as_mail()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        (await client.Post("/v1/shop/reward-mail/ad/", ("use_ad_block_ticket", "False"))).Ok();
        (await client.Post("/v1/shop/reward-mail/ad/", ("use_ad_block_ticket", "False"))).Refused("E900000409");
        Assert.False((await client.Get("/v1/management/dailyad/")).Ok().Data.GetProperty("shop").GetBoolean());
        // One mail only: the refused second request added none.
        Assert.Single((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray());
    }

    /// <summary>
    /// Each row gives the draw type, the rubies it should cost and the jewels the player holds.
    /// Type 300 comes twice: without jewels it costs 300 rubies, with 30 jewels it leaves the
    /// rubies alone.
    /// </summary>
    [Theory]
    [InlineData("100", 100, 0)]
    [InlineData("200", 300, 0)]
    [InlineData("300", 300, 0)]
    [InlineData("300", 0, 30)]
    public async Task An_egg_draw_hatches_a_young_unnamed_slime_for_its_price(string type, int rubies, int jewels)
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // The rubies are 300 in every row, so the last row shows that jewels are spent first even
        // when the rubies would be enough.
        server.SetWallet(client, "ruby", 300);
        server.SetWallet(client, "slime_jewel", jewels);

        var draw = (await client.Post("/v1/shop/eggpicking/", ("picking_type", type))).Ok();

        Assert.Equal(300 - rubies, draw.Wallet.GetProperty("ruby").GetInt32());
        // In the last row this shows that all 30 jewels were spent; in the others there were none
        // to begin with.
        Assert.Equal(0, draw.Wallet.GetProperty("slime_jewel").GetInt32());
        var slime = draw.Data.GetProperty("slime");
        Assert.Equal(2, slime.GetProperty("growth_stage").GetInt32());
        Assert.Equal("", slime.GetProperty("name").GetString());
        // The two slimes of a new yard and the one just drawn.
        Assert.Equal(3, (await Yard.Load(client)).GetProperty("slimes").GetArrayLength());
        // Only a draw of type 300 sets this flag, whichever currency paid for it.
        Assert.Equal(type == "300", draw.Wallet.GetProperty("is_complete_special_egg_picking").GetBoolean());
    }

    [Fact]
    public async Task Egg_draw_refusals_have_their_codes()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var season = (await client.Get("/v1/shop/eggpicking/season/")).Ok().Data;
        Assert.True(season.GetProperty("collection").GetInt32() > 1);

        // One ruby short of the 100 that this draw costs.
        server.SetWallet(client, "ruby", 99);
        (await client.Post("/v1/shop/eggpicking/", ("picking_type", "100"))).Refused("E000000025");
        // Money is put back first, so that the next refusal can only be about room.
        server.SetWallet(client, "ruby", 1000);
        // A new yard already holds two slimes, so two slots are full. The unknown type 400 is then
        // refused with a code of its own although the slots are still full.
        server.SetWallet(client, "breeding_slot", 2);
        (await client.Post("/v1/shop/eggpicking/", ("picking_type", "100"))).Refused("E030000004");
        (await client.Post("/v1/shop/eggpicking/", ("picking_type", "400"))).Refused("E900000400");
    }
}
