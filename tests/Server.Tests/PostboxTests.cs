/*
 * Drives the postbox over HTTP as guest players: reward mails are listed, received singly or all
 * together, and gone from the list afterwards. Each test starts its own server, and the mail it
 * needs comes from posting the tutorial route, so that call goes first. Replies are either
 * unwrapped with Ok or held to an error code with Refused.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class PostboxTests
{
    [Fact]
    public async Task The_tutorial_mail_is_received_once()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        (await client.Post("/v1/management/tutorial/")).Ok();
        (await client.Post("/v1/management/tutorial/")).Ok();

        var mails = (await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray().ToList();
        // The tutorial was posted twice and both calls succeeded, so a single mail shows that the
        // repeat grants nothing more.
        var mail = Assert.Single(mails);
        Assert.Equal(800, mail.GetProperty("reward_mail_type").GetInt32());
        var id = mail.GetProperty("id").GetInt64().ToString();

        (await client.Post($"/v1/postbox/reward-mail/{id}/", ("id", "999"))).Refused("E900000400");
        // The mismatched body id just before was refused without using up the mail, so the same
        // mail can still be received here.
        var received = (await client.Post($"/v1/postbox/reward-mail/{id}/", ("id", id))).Ok();
        Assert.Equal(2, received.Data.GetArrayLength());
        Assert.Equal(2000, received.Wallet.GetProperty("shilling").GetInt32());
        (await client.Post($"/v1/postbox/reward-mail/{id}/", ("id", id))).Refused("E900000404");
        Assert.Empty((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray());
        (await client.Post("/v1/postbox/reward-mail/")).Refused("E900000409");
        Assert.Empty((await client.Get("/v1/postbox/notice/")).Ok().Data.EnumerateArray());
    }

    [Fact]
    public async Task Another_players_mail_cannot_be_received()
    {
        await using var server = await ServerFixture.Start();
        var owner = await server.Guest();
        (await owner.Post("/v1/management/tutorial/")).Ok();
        var id = (await owner.Get("/v1/postbox/reward-mail/")).Ok().Data[0].GetProperty("id").GetInt64().ToString();

        var other = await server.Guest();
        (await other.Post($"/v1/postbox/reward-mail/{id}/", ("id", id))).Refused("E900000404");
        (await other.Post("/v1/postbox/reward-mail/")).Refused("E900000409");
        // Neither refused attempt by the other player, by id or for all mails, has consumed the
        // owner's mail.
        Assert.Single((await owner.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray());
    }

    [Fact]
    public async Task The_mail_box_ad_pays_once_a_day()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        Assert.True((await client.Get("/v1/management/dailyad/")).Ok().Data.GetProperty("mail").GetBoolean());

        var reward = (await client.Post("/v1/postbox/reward-mail/ad/", ("use_ad_block_ticket", "false"))).Ok();
        Assert.Equal(1500, reward.Wallet.GetProperty("shilling").GetInt32());
        // A new player holds 100 rubies, so the ad has added 5.
        Assert.Equal(105, reward.Wallet.GetProperty("ruby").GetInt32());
        Assert.False((await client.Get("/v1/management/dailyad/")).Ok().Data.GetProperty("mail").GetBoolean());
        (await client.Post("/v1/postbox/reward-mail/ad/", ("use_ad_block_ticket", "false"))).Refused("E900000409");
    }
}
