/*
 * Checks the life of a session over HTTP: refreshing, expiry, closing and account withdrawal, and
 * then the token hash by itself. Each HTTP test starts its own server with its own clock, so
 * moving time in one cannot expire tokens in another. GameClient holds the token pair, and tests
 * overwrite its AccessToken to act as a renewed, signed-out or forged client.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Hatchery.Server.Auth;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class TokenTests
{
    [Fact]
    public async Task Refresh_returns_all_three_fields_living_more_than_an_hour()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        var token = (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Ok().Data;

        // The refresh token comes back unchanged, so a client may keep using the one it got at
        // sign-in; only the access token is replaced.
        Assert.Equal(client.RefreshToken, token.GetProperty("refresh_token").GetString());
        Assert.NotEqual(client.AccessToken, token.GetProperty("access_token").GetString());
        var expires = DateTimeOffset.Parse(token.GetProperty("expired_at").GetString()!, CultureInfo.InvariantCulture);
        // The test clock stands at 09:00 UTC, so the expiry must fall after 11:00, a stricter
        // bound than the hour in the test's name.
        Assert.True(expires > server.Clock.GetUtcNow().AddHours(2));
        Assert.EndsWith("Z", token.GetProperty("expired_at").GetString());
    }

    [Fact]
    public async Task An_expired_access_token_is_refused_but_its_refresh_still_works()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        // Twenty-five hours outlast the access token but not the refresh token, which is what the
        // two halves of this test tell apart.
        server.Clock.Advance(TimeSpan.FromHours(25));

        (await client.Get("/v1/management/dailyad/")).Refused("E000000002");
        var token = (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Ok().Data;
        // The new token has to be put on the client by hand before the same request can succeed.
        client.AccessToken = token.GetProperty("access_token").GetString();
        (await client.Get("/v1/management/dailyad/")).Ok();
    }

    [Theory]
    [InlineData("")]
    [InlineData("made-up-refresh-token")]
    public async Task An_unknown_refresh_token_is_a_session_expiry(string refresh)
    {
        await using var server = await ServerFixture.Start();
        // A client without an account is enough, because the refresh token in the body is what
        // gets judged.
        var client = server.Client();

        (await client.Post("/v1/auth/token/refresh/", ("refresh", refresh))).Refused("E000000002");
    }

    [Fact]
    public async Task Sessions_open_with_a_token_and_close_without_one()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        (await client.Post("/v1/management/session/")).Ok();

        // Without a token, closing a session still succeeds while opening one is refused.
        client.AccessToken = null;
        (await client.Delete("/v1/management/session/")).Ok();
        (await client.Post("/v1/management/session/")).Refused("E000000002");
        client.AccessToken = "not-a-token";
        (await client.Get("/v1/user/profile/")).Refused("E000000002");
    }

    [Fact]
    public async Task A_month_without_refresh_ends_the_session()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        // Thirty-one days without a refresh outlast the refresh token too, so nothing is left to
        // renew the session with.
        server.Clock.Advance(TimeSpan.FromDays(31));

        (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Refused("E000000002");
    }

    [Fact]
    public async Task Withdrawal_revokes_every_token_and_frees_the_nickname()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        (await client.Post("/v1/user/nickname/", ("nickname", "떠나요"))).Ok();

        // Only the status is checked here, not the envelope's success code that Ok would also
        // demand.
        Assert.True((await client.Delete("/v1/user/")).IsSuccess);

        (await client.Get("/v1/user/profile/")).Refused("E000000002");
        (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Refused("E000000002");
        (await client.Post("/v1/auth/guest/login/", ("uuid", client.Uuid!))).Refused("E900000404");
        // A second guest taking the same nickname shows that the withdrawn account no longer holds
        // it.
        var other = await server.Guest();
        (await other.Post("/v1/user/nickname/", ("nickname", "떠나요"))).Ok();
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("qL7w3R2xZk9bV0cN5mT8yH1jF4dS6gA2pE0uI3oW7rY")]
    [InlineData("토큰 with a long tail ....................................................................................................................................................................................................................................................................")]
    public async Task A_token_hashes_to_its_sha256_after_other_tokens_and_on_other_threads(string token)
    {
        var expected = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
        // Hashing a different token first would expose state left on this thread and carried into
        // the next result.
        TokenService.Hash("another token hashed before on this thread");
        Assert.Equal(expected, TokenService.Hash(token));

        var elsewhere = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Task.Run(() =>
        {
            // The eight tasks first hash texts of 0, 40, up to 280 characters, so leftovers of
            // differing lengths precede the real token on pool threads.
            TokenService.Hash(new string('x', i * 40));
            return TokenService.Hash(token);
        })));

        Assert.All(elsewhere, hash => Assert.Equal(expected, hash));
    }
}
