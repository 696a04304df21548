/*
 * Plays quests and achievements over HTTP against a freshly started server and checks when their
 * rewards can be claimed. Each test starts its own ServerFixture and player, so no progress passes
 * from one test to the next. Progress is made with care requests, and server.Clock is moved
 * between them instead of waiting. The tests then read the quest lists, the claims and the red-dot
 * flags back from the replies.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class QuestTests
{
    [Fact]
    public async Task A_daily_quest_is_claimed_once_when_complete()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // The id list has to be read from the loaded yard, because every care request names its
        // slime.
        var slimes = Yard.SlimeIds(await Yard.Load(client));

        (await client.Post("/v1/quest/daily/1/", ("daily_quest_id", "1"))).Refused("E900000409");
        // One care for each of the yard's two slimes, plus one more after the clock moves, gives
        // the current_value of 3 checked below.
        foreach (var id in slimes)
            (await client.Post("/v1/slime/care/", ("slime_id", id.ToString()), ("care_id", "1"), ("remain_time", "0"), ("period", "1"))).Ok();
        server.Clock.Advance(TimeSpan.FromMinutes(30));
        (await client.Post("/v1/slime/care/", ("slime_id", slimes[0].ToString()), ("care_id", "2"), ("remain_time", "0"), ("period", "1"))).Ok();

        var daily = (await client.Get("/v1/quest/daily/")).Ok().Data;
        var care = daily.GetProperty("quests").EnumerateArray().First(q => q.GetProperty("id").GetInt32() == 1);
        Assert.True(care.GetProperty("is_complete").GetBoolean());
        Assert.Equal(3, care.GetProperty("current_value").GetInt32());
        // The reward for clearing the day is separate from the single quests: quest 1 alone leaves
        // it incomplete, so claiming it below is refused.
        Assert.False(daily.GetProperty("clear").GetProperty("is_complete").GetBoolean());
        Assert.True((await client.Get("/v1/quest/reddot/?target_time=2026-03-02T09:00:00")).Ok().Data.GetProperty("daily_quest").GetBoolean());

        var claim = (await client.Post("/v1/quest/daily/1/", ("daily_quest_id", "1"))).Ok();
        // This is a whole balance, not a difference, so it depends on what the player held before
        // as well as on the quest's reward.
        Assert.Equal(1300, claim.Wallet.GetProperty("shilling").GetInt32());
        (await client.Post("/v1/quest/daily/1/", ("daily_quest_id", "1"))).Refused("E900000409");
        (await client.Post("/v1/quest/daily/clear/")).Refused("E900000409");
        // The flag follows rewards waiting to be claimed, not finished quests: it was true before
        // the claim and is false after it, though quest 1 is still complete.
        Assert.False((await client.Get("/v1/quest/reddot/?target_time=2026-03-02T09:00:00")).Ok().Data.GetProperty("daily_quest").GetBoolean());
    }

    [Fact]
    public async Task Achievements_come_in_sets_of_three_steps()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        var adult = Yard.SlimeIds(await Yard.Load(client))[0].ToString();
        // Five cares of one slime finish step 21 but not step 22, which is why claiming 22 is
        // refused below.
        for (var i = 0; i < 5; i++)
        {
            (await client.Post("/v1/slime/care/", ("slime_id", adult), ("care_id", "1"), ("remain_time", "0"), ("period", "1"))).Ok();
            server.Clock.Advance(TimeSpan.FromMinutes(30));
        }

        var steps = (await client.Get("/v1/quest/acheivement/")).Ok().Data.EnumerateArray().ToList();
        // The list is flat, so a length divisible by three is what keeps the last Take(3) from
        // being short.
        Assert.Equal(0, steps.Count % 3);
        for (var i = 0; i < steps.Count; i += 3)
            Assert.All(steps.Skip(i).Take(3), s => Assert.Equal(steps[i].GetProperty("acheivement").GetInt32(), s.GetProperty("acheivement").GetInt32()));
        var careStep = steps.First(s => s.GetProperty("id").GetInt32() == 21);
        Assert.True(careStep.GetProperty("is_complete").GetBoolean());

        (await client.Post("/v1/quest/acheivement/22/", ("acheivement_goal_id", "22"))).Refused("E900000409");
        // Without an id in the path, the request claims whatever is ready. Only one reward comes
        // back, and claiming 21 by itself afterwards is refused as already taken.
        var all = (await client.Post("/v1/quest/acheivement/")).Ok();
        Assert.Single(all.Data.GetProperty("reward").EnumerateArray());
        (await client.Post("/v1/quest/acheivement/21/", ("acheivement_goal_id", "21"))).Refused("E900000409");
        Assert.False((await client.Get("/v1/quest/reddot/?target_time=2026-03-02T09:00:00")).Ok().Data.GetProperty("acheivement").GetBoolean());
    }

    [Theory]
    [InlineData("ko", "알 부화하기", "알 부화하기 1회", "알 부화하기 10회")]
    [InlineData("en", "Hatch eggs", "Hatch eggs once", "Hatch eggs 10 times")]
    public async Task Quest_titles_and_goals_are_written_in_the_request_s_language(string language, string title, string first, string second)
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        client.Language = language;

        var daily = (await client.Get("/v1/quest/daily/")).Ok().Data.GetProperty("quests").EnumerateArray().First(q => q.GetProperty("id").GetInt32() == 2);
        var steps = (await client.Get("/v1/quest/acheivement/")).Ok().Data.EnumerateArray().Where(q => q.GetProperty("id").GetInt32() is 11 or 12).ToList();

        Assert.Equal(title, daily.GetProperty("title").GetString());
        // Compared as an ordered list: both steps share the daily quest's title, and the two goals
        // cover the wording for one and for many.
        Assert.Equal([(title, first), (title, second)], steps.Select(q => (q.GetProperty("title").GetString(), q.GetProperty("description").GetString())));
    }
}
