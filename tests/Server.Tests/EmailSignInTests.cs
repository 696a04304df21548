/*
 * Covers sign-up and sign-in by email over HTTP: how addresses are matched, the refusal codes, the
 * lock after repeated wrong passwords, and the renewal of weak password hashes. Each test that
 * talks to a server starts its own, so accounts and failure counts do not carry over. The refusal
 * tests first register an account, because several of their cases need an existing one to collide
 * with or to guess at.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class EmailSignInTests
{
    [Fact]
    public async Task Register_then_login_returns_the_same_account()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();

        // Registers in mixed case and signs in below in lower case: both must reach one account,
        // and the address is reported back in lower case.
        var register = (await client.Post("/v1/auth/email/register/", ("email", "Witch@Example.com"), ("password", "slime1234"))).Ok();
        Assert.True(register.Data.GetProperty("is_register").GetBoolean());
        Assert.Equal(500, register.Data.GetProperty("user").GetProperty("auth_type").GetInt32());

        var login = (await client.Post("/v1/auth/email/login/", ("email", "witch@example.com"), ("password", "slime1234"))).Ok();
        Assert.False(login.Data.GetProperty("is_register").GetBoolean());
        Assert.Equal(register.Data.GetProperty("user").GetProperty("id").GetString(),
            login.Data.GetProperty("user").GetProperty("id").GetString());
        Assert.Equal("witch@example.com", login.Data.GetProperty("user").GetProperty("email").GetString());
    }

    /// <summary>
    /// Each row breaks a single rule, so the code shows which check refused it. short1 has letters
    /// and a digit but only six characters, while lettersonly is long enough but has no digit.
    /// </summary>
    [Theory]
    [InlineData("taken@example.com", "slime1234", "E030121400")]
    [InlineData("new@example.com", "short1", "E030121401")]
    [InlineData("new@example.com", "lettersonly", "E030121401")]
    [InlineData("not-an-email", "slime1234", "E030121402")]
    [MemberData(nameof(TooLong))]
    public async Task Register_refusals(string email, string password, string code)
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        (await client.Post("/v1/auth/email/register/", ("email", "taken@example.com"), ("password", "slime1234"))).Ok();

        (await client.Post("/v1/auth/email/register/", ("email", email), ("password", password))).Refused(code);
    }

    /// <summary>
    /// An unknown address and a wrong password have different codes, and a malformed address gets
    /// the same code as at sign-up.
    /// </summary>
    [Theory]
    [InlineData("nobody@example.com", "slime1234", "E030121500")]
    [InlineData("known@example.com", "wrong1234", "E030121501")]
    [InlineData("not-an-email", "slime1234", "E030121402")]
    [MemberData(nameof(TooLong))]
    public async Task Login_refusals(string email, string password, string code)
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        (await client.Post("/v1/auth/email/register/", ("email", "known@example.com"), ("password", "slime1234"))).Ok();

        (await client.Post("/v1/auth/email/login/", ("email", email), ("password", password))).Refused(code);
    }

    /// <summary>An address of 255 characters, one more than mail can carry.</summary>
    public static TheoryData<string, string, string> TooLong => new() { { Address(255), "slime1234", "E030121402" } };

    /// <summary>
    /// The ending takes 12 characters, so Address(255) is 243 times the letter a plus the ending. A
    /// length below 12 would throw, as the count would be negative.
    /// </summary>
    private static string Address(int length) => new string('a', length - "@example.com".Length) + "@example.com";

    /// <summary>
    /// The longest address that is accepted; together with the 255 case above it pins the limit
    /// from both sides.
    /// </summary>
    [Fact]
    public async Task An_address_of_254_characters_signs_up_and_in()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();

        (await client.Post("/v1/auth/email/register/", ("email", Address(254)), ("password", "slime1234"))).Ok();
        (await client.Post("/v1/auth/email/login/", ("email", Address(254)), ("password", "slime1234"))).Ok();
    }

    [Fact]
    public async Task Wrong_passwords_sent_side_by_side_get_five_tries_and_then_the_lock()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        (await client.Post("/v1/auth/email/register/", ("email", "target@example.com"), ("password", "slime1234"))).Ok();

        // Every attempt has its own client and task, so the sign-ins overlap. If checking the
        // count and raising it were separate steps, more than five could slip through before the
        // lock.
        var replies = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => Task.Run(() =>
            server.Client().Post("/v1/auth/email/login/", ("email", "target@example.com"), ("password", "guess1234")))));

        // Of the 30 guesses, exactly 5 have their password judged and the other 25 meet the lock.
        // After that even the right password is refused.
        Assert.Equal(5, replies.Count(r => r.Code == "E030121501"));
        Assert.Equal(25, replies.Count(r => r.Code == "E030121503"));
        (await client.Post("/v1/auth/email/login/", ("email", "target@example.com"), ("password", "slime1234"))).Refused("E030121503");
    }

    [Fact]
    public async Task A_hash_with_fewer_iterations_is_made_again_at_the_next_successful_sign_in()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        var id = (await client.Post("/v1/auth/email/register/", ("email", "old@example.com"), ("password", "slime1234"))).Ok()
            .Data.GetProperty("user").GetProperty("id").GetString()!;
        // Reads the row directly, since this test has to see the stored text itself. It starts
        // with the algorithm and the iteration count, parted by dollar signs.
        string StoredHash() => server.Db.Read(s => s.Scalar<string>("SELECT password_hash FROM users WHERE id = $id", ("$id", long.Parse(id))))!;
        Assert.StartsWith($"pbkdf2-sha256${ServerFixture.PasswordIterations}$", StoredHash());
        // Replaces the stored hash with one of only 10 iterations for the same password, so the
        // account can still sign in but its hash is below the server's setting.
        var old = new Hatchery.Server.Auth.PasswordHasher(10).Hash("slime1234");
        server.Db.Run(s => s.Execute("UPDATE users SET password_hash = $hash WHERE id = $id", ("$hash", old), ("$id", long.Parse(id))));

        (await client.Post("/v1/auth/email/login/", ("email", "old@example.com"), ("password", "wrong1234"))).Refused("E030121501");
        // A wrong password must leave the hash alone: making a new one from it would change the
        // account's password to the guess.
        Assert.Equal(old, StoredHash());
        (await client.Post("/v1/auth/email/login/", ("email", "old@example.com"), ("password", "slime1234"))).Ok();
        var upgraded = StoredHash();
        Assert.StartsWith($"pbkdf2-sha256${ServerFixture.PasswordIterations}$", upgraded);
        (await client.Post("/v1/auth/email/login/", ("email", "old@example.com"), ("password", "slime1234"))).Ok();
        // Once the count matches the setting, signing in no longer rewrites the hash.
        Assert.Equal(upgraded, StoredHash());
    }

    [Fact]
    public void New_hashes_follow_current_guidance_unless_the_server_is_told_otherwise()
    {
        // The default is reached in two ways, through new options and through an empty command
        // line, and both must give the same count. The other tests run with the fixture's own
        // count.
        Assert.Equal(600_000, new Hatchery.Server.Hosting.ServerOptions().PasswordIterations);
        Assert.Equal(600_000, Hatchery.Server.Hosting.CommandLine.Parse([])!.PasswordIterations);
    }

    [Fact]
    public async Task A_withdrawn_account_and_repeated_wrong_passwords_have_their_codes()
    {
        await using var server = await ServerFixture.Start();
        var client = server.Client();
        // The delete request names no account, so the client has to keep the sign-in from this
        // reply first.
        client.Keep((await client.Post("/v1/auth/email/register/", ("email", "gone@example.com"), ("password", "slime1234"))).Ok());
        // The address stays known after withdrawal: the next sign-in gets a code of its own and
        // not the one for an unknown address.
        await client.Delete("/v1/user/");
        (await client.Post("/v1/auth/email/login/", ("email", "gone@example.com"), ("password", "slime1234"))).Refused("E030121502");

        (await client.Post("/v1/auth/email/register/", ("email", "busy@example.com"), ("password", "slime1234"))).Ok();
        // All five wrong tries still get the wrong-password code; the lock shows only at the
        // sixth, which is refused although its password is right.
        for (var i = 0; i < 5; i++)
            (await client.Post("/v1/auth/email/login/", ("email", "busy@example.com"), ("password", "wrong1234"))).Refused("E030121501");
        (await client.Post("/v1/auth/email/login/", ("email", "busy@example.com"), ("password", "slime1234"))).Refused("E030121503");
    }
}
