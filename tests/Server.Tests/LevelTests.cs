/*
 * Posts level-up requests to an in-process server and checks that a guest gets level 2 with
 * exactly 100 experience, but not with 99, and can neither skip to level 3 nor claim level 1.
 * After a grant the same request is refused, so the rewards are paid once.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class LevelTests
{
    [Theory]
    [InlineData(99, "2", false)]
    [InlineData(100, "2", true)]
    [InlineData(5000, "3", false)]
    [InlineData(5000, "1", false)]
    public async Task The_next_level_needs_its_total_experience(int exp, string nextLevel, bool granted)
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        server.SetWallet(client, "exp", exp);

        var reply = await client.Post("/v1/user/level/", ("next_level", nextLevel));

        if (!granted)
        {
            reply.Refused("E900000409");
            return;
        }
        reply.Ok();
        Assert.Equal(2, reply.Wallet.GetProperty("level").GetInt32());
        // The left operand is the guest's starting balance and the right one the level reward.
        Assert.Equal(1000 + 1000, reply.Wallet.GetProperty("shilling").GetInt32());
        Assert.Equal(100 + 14, reply.Wallet.GetProperty("ruby").GetInt32());
        var rewards = reply.Data.GetProperty("reward").EnumerateArray().ToList();
        Assert.Equal(2, rewards.Count);
        Assert.All(rewards, r => Assert.Equal(r.GetProperty("min_quantity").GetInt32(), r.GetProperty("max_quantity").GetInt32()));
        (await client.Post("/v1/user/level/", ("next_level", nextLevel))).Refused("E900000409");
    }
}
