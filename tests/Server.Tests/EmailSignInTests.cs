using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class EmailSignInTests
{
    [Fact]
    public async Task Register_then_login_returns_the_same_account()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();

        var register = (await client.Post("/v1/auth/email/register/", ("email", "Witch@Example.com"), ("password", "slime1234"))).Ok();
        Assert.True(register.Data.GetProperty("is_register").GetBoolean());
        Assert.Equal(500, register.Data.GetProperty("user").GetProperty("auth_type").GetInt32());

        var login = (await client.Post("/v1/auth/email/login/", ("email", "witch@example.com"), ("password", "slime1234"))).Ok();
        Assert.False(login.Data.GetProperty("is_register").GetBoolean());
        Assert.Equal(register.Data.GetProperty("user").GetProperty("id").GetString(),
            login.Data.GetProperty("user").GetProperty("id").GetString());
        Assert.Equal("witch@example.com", login.Data.GetProperty("user").GetProperty("email").GetString());
    }

    [Theory]
    [InlineData("taken@example.com", "slime1234", "E030121400")]
    [InlineData("new@example.com", "short1", "E030121401")]
    [InlineData("new@example.com", "lettersonly", "E030121401")]
    [InlineData("not-an-email", "slime1234", "E030121402")]
    public async Task Register_refusals(string email, string password, string code)
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        (await client.Post("/v1/auth/email/register/", ("email", "taken@example.com"), ("password", "slime1234"))).Ok();

        (await client.Post("/v1/auth/email/register/", ("email", email), ("password", password))).Refused(code);
    }

    [Theory]
    [InlineData("nobody@example.com", "slime1234", "E030121500")]
    [InlineData("known@example.com", "wrong1234", "E030121501")]
    [InlineData("not-an-email", "slime1234", "E030121402")]
    public async Task Login_refusals(string email, string password, string code)
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        (await client.Post("/v1/auth/email/register/", ("email", "known@example.com"), ("password", "slime1234"))).Ok();

        (await client.Post("/v1/auth/email/login/", ("email", email), ("password", password))).Refused(code);
    }

    [Fact]
    public async Task A_withdrawn_account_and_repeated_wrong_passwords_have_their_codes()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        client.Keep((await client.Post("/v1/auth/email/register/", ("email", "gone@example.com"), ("password", "slime1234"))).Ok());
        await client.Delete("/v1/user/");
        (await client.Post("/v1/auth/email/login/", ("email", "gone@example.com"), ("password", "slime1234"))).Refused("E030121502");

        (await client.Post("/v1/auth/email/register/", ("email", "busy@example.com"), ("password", "slime1234"))).Ok();
        for (var i = 0; i < 5; i++)
            (await client.Post("/v1/auth/email/login/", ("email", "busy@example.com"), ("password", "wrong1234"))).Refused("E030121501");
        (await client.Post("/v1/auth/email/login/", ("email", "busy@example.com"), ("password", "slime1234"))).Refused("E030121503");
    }
}
