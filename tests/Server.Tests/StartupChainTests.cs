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
        var signUp = await client.RegisterGuest();
        Assert.True(signUp.Data.GetProperty("is_register").GetBoolean());
        var user = signUp.Data.GetProperty("user");
        Assert.Equal("", user.GetProperty("nickname").GetString());
        Assert.Equal(100, user.GetProperty("auth_type").GetInt32());
        Assert.NotEqual("", user.GetProperty("created_at").GetString());
        Assert.True(Guid.TryParse(client.Uuid, out _));

        Assert.True((await client.Post("/push/register", ("user_id", client.UserId!), ("token", "device-push-token"))).IsSuccess);
        (await client.Post("/v1/management/session/")).Ok();
        (await client.Get("/v1/management/version/?os=android&version=1.0.0")).Ok();
        foreach (var path in StartupLoads)
            Assert.True((await client.Get(path)).IsSuccess, path);

        var named = (await client.Post("/v1/user/nickname/", ("nickname", "말랑이"))).Ok();
        Assert.Equal("말랑이", named.Data.GetProperty("nickname").GetString());
        Assert.Equal("말랑이", named.User.GetProperty("nickname").GetString());

        var tutorial = (await client.Post("/v1/management/tutorial/")).Ok();
        Assert.True(tutorial.Wallet.GetProperty("is_complete_tutorial").GetBoolean());
    }

    [Fact]
    public async Task A_returning_guest_logs_in_with_the_saved_code()
    {
        await using var server = await ServerFixture.Start();
        var first = await server.Guest();
        (await first.Post("/v1/user/nickname/", ("nickname", "돌아온"))).Ok();

        var again = server.Client();
        var login = (await again.Post("/v1/auth/guest/login/", ("uuid", first.Uuid!))).Ok();
        again.Keep(login);

        Assert.False(login.Data.GetProperty("is_register").GetBoolean());
        Assert.Equal(first.UserId, again.UserId);
        Assert.Equal(first.Uuid, again.Uuid);
        Assert.Equal("돌아온", login.Data.GetProperty("user").GetProperty("nickname").GetString());
        (await again.Post("/v1/auth/token/refresh/", ("refresh", again.RefreshToken!))).Ok();
    }

    [Fact]
    public async Task An_unknown_guest_code_is_refused_without_the_session_code()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();

        (await client.Post("/v1/auth/guest/login/", ("uuid", Guid.NewGuid().ToString()))).Refused("E900000404");
    }

    /// <summary>The data loads of the chain that the server of this step already answers.</summary>
    private static readonly string[] StartupLoads = ["/v1/management/dailyad/", "/v1/user/profile/"];
}
