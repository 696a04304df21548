/*
 * Follows a player from the first launch to a loaded game, then through the two ways back in:
 * refreshing a held token and logging in with the saved guest code. LoadGameData is the part
 * shared by the new guest and the returning player, and expectNests tells it whether a yard exists
 * yet. The order of the requests matters: sign-up gives the token the later ones need, the yard
 * must be made before its slimes can be named, and the starter offer opens only after the
 * tutorial.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>The start-up chain's requests, in the order the game initializer sends them.</summary>
public sealed class StartupChainTests
{
    [Fact]
    public async Task A_new_guest_walks_the_chain()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();

        (await client.Get("/v1/shop/inapp/")).Ok();
        // Also stores the tokens and ids in the client, so the requests from here on are sent as
        // this guest.
        var signUp = await client.RegisterGuest();
        // Tells a new account from a returning one: the login with a saved code further down gets
        // false.
        Assert.True(signUp.Data.GetProperty("is_register").GetBoolean());
        var user = signUp.Data.GetProperty("user");
        Assert.Equal("", user.GetProperty("nickname").GetString());
        Assert.Equal(100, user.GetProperty("auth_type").GetInt32());
        Assert.NotEqual("", user.GetProperty("created_at").GetString());
        // This is the code a returning guest logs in with, so it must be there from sign-up on.
        Assert.True(Guid.TryParse(client.Uuid, out _));

        // This route is open without a token, so the player is named in the body.
        Assert.True((await client.Post("/push/register", ("user_id", client.UserId!), ("token", "device-push-token"))).IsSuccess);
        (await client.Post("/v1/management/session/")).Ok();
        (await client.Get("/v1/management/version/?os=android&version=1.0.0")).Ok();
        // The yard has not been made yet, so its load must succeed with an empty nest list.
        await LoadGameData(client, expectNests: false);

        var named = (await client.Post("/v1/user/nickname/", ("nickname", "말랑이"))).Ok();
        Assert.Equal("말랑이", named.Data.GetProperty("nickname").GetString());
        // The new name must be both in the answer itself and in the user sent along with the
        // reply.
        Assert.Equal("말랑이", named.User.GetProperty("nickname").GetString());

        (await client.Post("/v1/slime/init/")).Ok();
        var yard = await Yard.Load(client);
        // Slimes are given no name when the yard is made, which is how the two to be named are
        // found.
        var unnamed = yard.GetProperty("slimes").EnumerateArray().Where(s => s.GetProperty("name").GetString() == "").ToList();
        Assert.Equal(2, unnamed.Count);
        foreach (var (slime, i) in unnamed.Select((s, i) => (s, i)))
            (await client.Post("/v1/slime/manage/name/", ("slime_id", slime.GetProperty("id").GetInt64().ToString()), ("name", $"슬라임{i + 1}"))).Ok();

        // Finishing the tutorial is what lets the offer request on the last line succeed;
        // LoadGameData saw it refused earlier.
        var tutorial = (await client.Post("/v1/management/tutorial/")).Ok();
        Assert.True(tutorial.Wallet.GetProperty("is_complete_tutorial").GetBoolean());
        (await client.Get("/v1/shop/package/limit/register/")).Ok();
    }

    [Fact]
    public async Task Re_entry_with_a_held_token_refreshes_and_reloads_everything()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);

        var token = (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Ok().Data;
        // Only the access token is replaced, so the loads below show that the refreshed one is
        // accepted.
        client.AccessToken = token.GetProperty("access_token").GetString();
        (await client.Get("/v1/management/version/?os=android&version=1.0.0")).Ok();
        await LoadGameData(client, expectNests: true);
    }

    /// <summary>Steps 4 to 26 of the chain: the loads that must succeed succeed, the others answer in the envelope.</summary>
    private static async Task LoadGameData(GameClient client, bool expectNests)
    {
        var yard = (await client.Get("/v1/slime/yard/")).Ok().Data;
        // Checked in both directions: a new guest must have no nests and a returning player must
        // have some.
        Assert.Equal(expectNests, yard.GetProperty("nests").GetArrayLength() > 0);
        (await client.Get("/v1/slime/alchemy/")).Ok();
        (await client.Get("/v1/pvp/tournament/team/")).Ok();
        (await client.Get("/v1/pvp/tournament/opponents/")).Refused("E080100001");
        (await client.Get("/v1/pvp/tournament/battle/proceed/")).Refused("E900000404");
        (await client.Get("/v2/idle/exploration/")).Refused("E900000404");
        (await client.Get("/v1/slime/kitchen/")).Ok();
        // Each path is requested in turn, and the first refusal ends the test.
        foreach (var path in MustSucceed)
            (await client.Get(path)).Ok();
        (await client.Get("/v1/postbox/reward-mail/")).Ok();
        (await client.Get("/v1/postbox/notice/")).Ok();
        (await client.Get("/v1/quest/reddot/?target_time=2026-03-02T09:00:00")).Ok();
        (await client.Get("/v1/slime/")).Ok();
        // For the new guest this comes before the tutorial, so there is no offer yet, and the
        // chain has to go on without one.
        Assert.False((await client.Get("/v1/shop/package/limit/register/")).IsSuccess);
        (await client.Get("/v1/item/collection/parts/")).Ok();
        (await client.Get("/v1/shop/eggpicking/season/")).Ok();
        (await client.Get("/v1/board/event/")).Ok();
    }

    [Fact]
    public async Task A_returning_guest_logs_in_with_the_saved_code()
    {
        await using var server = await ServerFixture.Start();
        var first = await server.Guest();
        (await first.Post("/v1/user/nickname/", ("nickname", "돌아온"))).Ok();

        // A client without tokens, like a fresh start of the game: the saved uuid is all it takes
        // over from the first.
        var again = server.Client();
        var login = (await again.Post("/v1/auth/guest/login/", ("uuid", first.Uuid!))).Ok();
        // Stores the reply's ids and tokens, which the comparisons and the refresh below read.
        again.Keep(login);

        Assert.False(login.Data.GetProperty("is_register").GetBoolean());
        // The same id shows that the login found the old account and did not make a second one.
        Assert.Equal(first.UserId, again.UserId);
        Assert.Equal(first.Uuid, again.Uuid);
        Assert.Equal("돌아온", login.Data.GetProperty("user").GetProperty("nickname").GetString());
        (await again.Post("/v1/auth/token/refresh/", ("refresh", again.RefreshToken!))).Ok();
    }

    [Fact]
    public async Task An_unknown_guest_code_is_refused_without_the_session_code()
    {
        await using var server = await ServerFixture.Start();
        // The code sent is a new GUID that no guest was given. The refusal must differ from
        // E000000002, which gated routes answer for a bad token.
        var client = server.Client();

        (await client.Post("/v1/auth/guest/login/", ("uuid", Guid.NewGuid().ToString()))).Refused("E900000404");
    }

    /// <summary>The loads the chain waits on and that advance on success only.</summary>
    private static readonly string[] MustSucceed =
        ["/v1/shop/package/", "/v1/shop/item/", "/v1/shop/goods/", "/v1/item/collection/", "/v1/management/dailyad/", "/v1/user/profile/"];
}
