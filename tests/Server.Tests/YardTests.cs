/*
 * Drives the slime endpoints through a running server and checks both the replies and the yard
 * loaded afterwards. Each test starts its own server and creates its own players, so tests share
 * no state. Refusals are matched by error code, and where a write is refused the name test also
 * reads the stored value back.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class YardTests
{
    [Fact]
    public async Task Init_gives_two_unnamed_adults_and_the_first_nests_once()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();

        (await client.Post("/v1/slime/init/")).Ok();
        (await client.Post("/v1/slime/init/")).Ok();

        var yard = await Yard.Load(client);
        var slimes = yard.GetProperty("slimes").EnumerateArray().ToList();
        Assert.Equal(2, slimes.Count);
        Assert.All(slimes, s =>
        {
            Assert.Equal("", s.GetProperty("name").GetString());
            Assert.Equal(6, s.GetProperty("growth_stage").GetInt32());
            Assert.True(s.GetProperty("body_parts_mana").GetInt32() > 0);
            Assert.NotEqual("", s.GetProperty("happiness_reduce_schedule").GetString());
            Assert.False(s.TryGetProperty("lastest_ad_watched_at", out _));
        });
        // Sorted before comparing, so the test does not depend on the order in which the server
        // lists the nests.
        var types = yard.GetProperty("nests").EnumerateArray().Select(n => n.GetProperty("nest_type").GetInt32()).Order();
        Assert.Equal([100, 200, 300], types);
        Assert.Equal(10, Yard.Nest(yard, 100).GetProperty("mating_time").GetInt32());
        Assert.Equal(2, (await client.Get("/v1/user/profile/")).Ok().Data.GetArrayLength());
    }

    /// <summary>
    /// A null in kept means the name must be refused. The empty name is accepted while one of only
    /// spaces is not; 11 characters pass and 15 fail. Spaces between syllables or full-width
    /// letters must not carry a refused word through, yet 새끼슬라임 has to stay allowed.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("말랑말랑한슬라임이에요", "말랑말랑한슬라임이에요")]
    [InlineData("  몰랑이 ", "몰랑이")]
    [InlineData("Slime100", "Slime100")]
    [InlineData("새끼슬라임", "새끼슬라임")]
    [InlineData("열세글자가넘는아주긴이름이에요", null)]
    [InlineData("a\tb", null)]
    [InlineData("   ", null)]
    [InlineData("병신", null)]
    [InlineData("시 발 슬라임", null)]
    [InlineData("ＦＵＣＫ", null)]
    [InlineData("운영자슬라임", null)]
    public async Task Names_are_kept_trimmed_unless_too_long_blank_or_refused(string name, string? kept)
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var id = Yard.SlimeIds(await Yard.Load(client))[0].ToString();
        // Loads the yard anew on each call, so it reports what the server kept rather than what
        // the rename reply claimed.
        async Task<string?> Stored() => (await Yard.Load(client)).GetProperty("slimes").EnumerateArray()
            .Single(s => s.GetProperty("id").GetInt64().ToString() == id).GetProperty("name").GetString();
        var before = await Stored();

        var reply = await client.Post("/v1/slime/manage/name/", ("slime_id", id), ("name", name));

        var stored = await Stored();
        if (kept != null)
        {
            Assert.Equal(kept, reply.Ok().Data.GetProperty("name").GetString());
            Assert.Equal(kept, stored);
        }
        else
        {
            reply.Refused("E030110400");
            // A refused rename must leave the earlier name in place, not clear it.
            Assert.Equal(before, stored);
        }
    }

    [Fact]
    public async Task Pins_toggle_and_other_players_slimes_are_out_of_reach()
    {
        await using var server = await ServerFixture.Start();
        var owner = await Yard.NewPlayer(server);
        var other = await Yard.NewPlayer(server);
        var id = Yard.SlimeIds(await Yard.Load(owner))[0].ToString();

        // The same request is sent twice: the first pins the slime and the second unpins it, so
        // the call is a toggle and repeating it is not harmless.
        Assert.True((await owner.Post("/v1/slime/manage/mark/", ("slime_id", id))).Ok().Data.GetProperty("is_pinned").GetBoolean());
        Assert.False((await owner.Post("/v1/slime/manage/mark/", ("slime_id", id))).Ok().Data.GetProperty("is_pinned").GetBoolean());

        (await other.Post("/v1/slime/manage/name/", ("slime_id", id), ("name", "도둑"))).Refused("E900000404");
        (await other.Post("/v1/slime/manage/mark/", ("slime_id", id))).Refused("E900000404");
        (await other.Post("/v1/slime/care/", ("slime_id", id), ("care_id", "1"), ("remain_time", "0"), ("period", "1"))).Refused("E900000404");
        // Guards the premise of the three refusals above: the slime really is missing from the
        // other player's yard.
        Assert.DoesNotContain(long.Parse(id), Yard.SlimeIds(await Yard.Load(other)));
    }
}
