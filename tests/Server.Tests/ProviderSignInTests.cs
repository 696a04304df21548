/*
 * Exercises Google sign-in and account linking against a server started for each test. GoogleCode
 * asks the provider route for a code and player id, and the tests then spend them on the link or
 * sign-in route. A code is spent by its first success, so each further successful step needs a
 * fresh one.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>Platform sign-in through the stand-in provider's one-time codes.</summary>
public sealed class ProviderSignInTests
{
    [Fact]
    public async Task A_guest_links_to_a_platform_account_once()
    {
        await using var server = await ServerFixture.Start();
        var guest = await server.Guest();
        var (code, playerId) = await GoogleCode(guest, "alice");

        var linked = (await guest.Post("/v1/auth/google-game/link/", ("code", code), ("player_id", playerId))).Ok();
        Assert.Equal(400, linked.Data.GetProperty("auth_type").GetInt32());
        // Linking keeps the guest's user id, so the player's progress stays under the same user.
        Assert.Equal(guest.UserId, linked.Data.GetProperty("id").GetString());

        var signIn = server.Client();
        // The new player id is dropped because the same account name gives the same one: the first
        // id is accepted with this second code.
        var (code2, _) = await GoogleCode(signIn, "alice");
        var reply = (await signIn.Post("/v1/auth/google-game/", ("code", code2), ("player_id", playerId))).Ok();
        Assert.False(reply.Data.GetProperty("is_register").GetBoolean());
        Assert.Equal(guest.UserId, reply.Data.GetProperty("user").GetProperty("id").GetString());

        var other = await server.Guest();
        // A fresh code rules out a spent one as the cause, leaving the existing link as the reason
        // for the refusal.
        var (code3, _) = await GoogleCode(other, "alice");
        (await other.Post("/v1/auth/google-game/link/", ("code", code3), ("player_id", playerId))).Refused("E000000029");
    }

    [Fact]
    public async Task A_code_works_once_and_only_for_its_player()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        var (code, playerId) = await GoogleCode(client, "bob");

        (await client.Post("/v1/auth/google-game/", ("code", code), ("player_id", "someone-else"))).Refused("E900000403");
        // The refusal for the wrong player did not spend the code, so its rightful player can
        // still use it once.
        var first = (await client.Post("/v1/auth/google-game/", ("code", code), ("player_id", playerId))).Ok();
        Assert.True(first.Data.GetProperty("is_register").GetBoolean());
        (await client.Post("/v1/auth/google-game/", ("code", code), ("player_id", playerId))).Refused("E900000403");
    }

    private static async Task<(string Code, string PlayerId)> GoogleCode(GameClient client, string account)
    {
        var reply = await client.Post("/provider/google/code/", ("account", account));
        return (reply.Root.GetProperty("code").GetString()!, reply.Root.GetProperty("player_id").GetString()!);
    }
}
