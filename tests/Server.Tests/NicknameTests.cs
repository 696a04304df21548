/*
 * Checks the nickname rules through the API: surrounding blanks are trimmed, and the rest must
 * have 2 to 5 UTF-16 units, contain no control or invisible characters and belong to no other
 * player.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class NicknameTests
{
    /// <summary>
    /// Two emoji take four units and fit. The decomposed Hangul also has four and comes back as
    /// sent, not composed into two syllables.
    /// </summary>
    [Theory]
    [InlineData("ab", "ab")]
    [InlineData("슬라임왕국", "슬라임왕국")]
    [InlineData("  abc ", "abc")]
    [InlineData("a\"b\\c", "a\"b\\c")]
    [InlineData("\u1100\u1161\u1102\u1161", "\u1100\u1161\u1102\u1161")]
    [InlineData("😀😀", "😀😀")]
    public async Task Valid_nicknames_are_stored_trimmed(string sent, string stored)
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        var reply = (await client.Post("/v1/user/nickname/", ("nickname", sent))).Ok();

        Assert.Equal(stored, reply.Data.GetProperty("nickname").GetString());
    }

    /// <summary>
    /// Length is not counted in visible characters: three emoji or three decomposed syllables are
    /// six units each and too long, just like abcdef.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("abcdef")]
    [InlineData("   ")]
    [InlineData("a\nb")]
    [InlineData("a\u200Bb")]
    [InlineData("\u1100\u1161\u1102\u1161\u1103\u1161")]
    [InlineData("😀😀😀")]
    public async Task Nicknames_breaking_the_rules_are_refused(string sent)
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        (await client.Post("/v1/user/nickname/", ("nickname", sent))).Refused("E900000400");
    }

    /// <summary>
    /// Uniqueness is checked against other players only, so resending one's own name succeeds.
    /// </summary>
    [Fact]
    public async Task A_taken_nickname_has_its_code_and_the_owner_may_resend_it()
    {
        await using var server = await ServerFixture.Start();
        var first = await server.Guest();
        var second = await server.Guest();
        (await first.Post("/v1/user/nickname/", ("nickname", "마녀"))).Ok();

        (await second.Post("/v1/user/nickname/", ("nickname", "마녀"))).Refused("E100123200");
        (await first.Post("/v1/user/nickname/", ("nickname", "마녀"))).Ok();
    }
}
