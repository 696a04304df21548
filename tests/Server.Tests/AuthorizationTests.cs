/*
 * Runs a real server per test and checks that what one guest's token does stays within that
 * guest's account. Two tests pit guest `a` against guest `b`: one sends `b`'s id under `a`'s
 * token, the other changes `a` and then reads `b`. The third checks that a profile picture the
 * player has not collected is refused.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>A player's token reaches only that player's records.</summary>
public sealed class AuthorizationTests
{
    [Fact]
    public async Task A_token_cannot_register_or_remove_another_players_push_token()
    {
        await using var server = await ServerFixture.Start();
        var a = await server.Guest();
        var b = await server.Guest();

        (await a.Post("/push/register", ("user_id", b.UserId!), ("token", "stolen"))).Refused("E900000403");
        (await a.Post("/push/remove", ("user_id", b.UserId!))).Refused("E900000403");
        // The same call with the owner's own token succeeds, so the refusals above come from the
        // mismatched id and not from the route.
        Assert.Equal("{}", (await b.Post("/push/register", ("user_id", b.UserId!), ("token", "own"))).Text);
    }

    [Fact]
    public async Task Changes_through_one_token_leave_the_other_player_untouched()
    {
        await using var server = await ServerFixture.Start();
        var a = await server.Guest();
        var b = await server.Guest();

        (await a.Post("/v1/user/nickname/", ("nickname", "에이"))).Ok();
        (await a.Post("/v1/management/tutorial/")).Ok();

        // Logging in again by uuid from a fresh client reads `b` as the server holds it, not as an
        // earlier reply showed it.
        var login = (await server.Client().Post("/v1/auth/guest/login/", ("uuid", b.Uuid!))).Ok();
        var bUser = login.Data.GetProperty("user");
        Assert.Equal("", bUser.GetProperty("nickname").GetString());
        Assert.False(bUser.GetProperty("userwallet").GetProperty("is_complete_tutorial").GetBoolean());
    }

    [Fact]
    public async Task A_profile_picture_must_be_a_collected_card()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        Assert.Empty((await client.Get("/v1/user/profile/")).Ok().Data.EnumerateArray());
        (await client.Post("/v1/user/profile/", ("card_id", "1"))).Refused("E900000403");
        // Leaving out `card_id` clears the picture, which the wallet then reports as JSON null.
        var reset = (await client.Post("/v1/user/profile/")).Ok();
        Assert.Equal(System.Text.Json.JsonValueKind.Null, reset.Wallet.GetProperty("profile_collection_card").ValueKind);
    }
}
