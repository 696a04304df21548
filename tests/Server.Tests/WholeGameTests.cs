/*
 * Plays one guest through hatching, shopping, care, a tournament, cooking, alchemy, storage,
 * exploration and daily claims in a single test. The order matters, because later steps spend what
 * earlier ones made: draws supply slimes to raise and to offer, and raised adults fight, cook and
 * explore. Time moves only through Pass, which also renews the access token. From 09:00 UTC the
 * fixed waits add 30,611 seconds, about eight and a half hours, with hatching times on top, so
 * longer waits could push the daily claims past midnight.
 */
using Hatchery.Server.Pvp;
using System.Text.Json;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>One player's first day over HTTP, through every activity of the game, with the server clock driven by the test.</summary>
public sealed class WholeGameTests
{
    /// <summary>
    /// Ids of the slimes to raise, in the order they were gained; later steps pick from it by
    /// position: the first is cooked, the second explores and the last is stored.
    /// </summary>
    private readonly List<long> _growing = [];

    [Fact]
    public async Task A_new_guest_plays_every_activity()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);
        // Read before any egg hatches, so it holds just the two starting adults.
        var starters = Yard.SlimeIds(await Yard.Load(client));

        // The first eggs: the first mating's egg hatches free, the second early for shillings.
        var first = await HatchNextEgg(server, client, waitForEgg: 11, payEarly: false);
        var second = await HatchNextEgg(server, client, waitForEgg: 3600, payEarly: true);
        // Paying to hatch early must leave the wallet below 1000 shillings.
        Assert.True(second.Wallet.GetProperty("shilling").GetInt32() < 1000);
        _growing.Add(Id(first.Data.GetProperty("slime")));
        _growing.Add(Id(second.Data.GetProperty("slime")));

        // Rubies from the stand-in store, then season draws until every card of the season's collection is held.
        for (var i = 0; i < 4; i++)
            await BuyRubies(client);
        var season = (await client.Get("/v1/shop/eggpicking/season/")).Ok().Data;
        var collectionId = season.GetProperty("collection").GetInt32();
        // The number of cards to draw is read from the server, so the loop below follows the
        // season's collection.
        var seasonCards = (await client.Get("/v1/item/collection/")).Ok().Data.EnumerateArray()
            .First(c => c.GetProperty("collection").GetInt32() == collectionId).GetProperty("total_cards_count").GetInt32();
        var fodder = new List<long>();
        var drawnCards = new HashSet<string>();
        // The limit of 40 draws keeps the loop finite; if cards are still missing then, the count
        // check after it fails.
        for (var draws = 0; drawnCards.Count < seasonCards && draws < 40; draws++)
        {
            var slime = (await client.Post("/v1/shop/eggpicking/", ("picking_type", "300"))).Ok().Data.GetProperty("slime");
            // Sorting the six part numbers makes a key that ignores which part holds which number:
            // 3,1,2,1,1,1 and 1,1,1,1,2,3 both give "1,1,1,1,2,3".
            var parts = string.Join(",", new[] { "color", "eye", "mouth", "head", "body", "tail" }.Select(p => slime.GetProperty(p + "_parts").GetInt32()).Order());
            // The first slime of each card is raised, and repeats go to the alchemy.
            if (drawnCards.Add(parts))
                _growing.Add(Id(slime));
            else
                fodder.Add(Id(slime));
        }
        Assert.Equal(seasonCards, drawnCards.Count);
        // Repeats depend on the draws, so another kind of picking tops the pile up to the ten the
        // alchemy takes.
        while (fodder.Count < 10)
            fodder.Add(Id((await client.Post("/v1/shop/eggpicking/", ("picking_type", "100"))).Ok().Data.GetProperty("slime")));

        // Care for the young slimes until they are adults; double the last growth reward.
        string? growthReward = null;
        // Fourteen rounds of 1800 seconds make seven hours of care.
        for (var round = 0; round < 14; round++)
        {
            foreach (var id in _growing)
            {
                var care = (await client.Post("/v1/slime/care/", ("slime_id", id.ToString()), ("care_id", "1"), ("remain_time", "0"), ("period", "1"))).Ok();
                var doubling = care.Data.GetProperty("double_reward").GetString();
                // Later rewards overwrite earlier ones, leaving the id of the last one offered for
                // the doubling request.
                if (!string.IsNullOrEmpty(doubling))
                    growthReward = doubling;
            }
            await Pass(server, client, TimeSpan.FromSeconds(1800));
        }
        var yard = await Yard.Load(client);
        // Every raised slime must have reached stage 6, since the steps below use them as adults.
        Assert.All(_growing, id => Assert.Equal(6, Slime(yard, id).GetProperty("growth_stage").GetInt32()));
        (await client.Post("/v1/item/reward/double/", ("double_reward_uuid", growthReward!), ("use_ad_block_ticket", "False"))).Ok();

        // The collection is complete: claim it.
        var claim = (await client.Post($"/v1/item/collection/{collectionId}/")).Ok();
        Assert.NotEmpty(claim.Data.GetProperty("reward").EnumerateArray());

        // A tournament run to its end.
        var team = starters.Concat(_growing).Take(5).ToList();
        var opponent = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data
            .GetProperty("teams").GetProperty("opposing_teams")[0].GetProperty("id").GetInt64();
        (await client.Post("/v1/pvp/tournament/battle/start/", ("slime_ids", ServerFixtureSlimes.Ids(team)), ("opposing_team_id", opponent.ToString()))).Ok();
        // PlayOut sends the team by round number, so it needs the same list, in the same order,
        // that started the battle.
        var end = await TournamentPlay.PlayOut(client, team);
        var decided = end.GetProperty("result_type").GetInt32();
        var result = (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", decided.ToString()))).Ok();
        // The finish request repeats the result the server decided, and the expected rating is
        // worked out from 1000 for that result, so the test holds whether the battle is won or
        // lost.
        Assert.Equal(MatchRules.RatingAfter(1000, decided), result.Data.GetProperty("team").GetProperty("rank_score").GetInt32());

        // The kitchen cooks three adults; its egg hatches when due.
        var kitchen = (await client.Post("/v1/slime/nest/cooking/", ("slime_ids", ServerFixtureSlimes.Ids(starters.Append(_growing[0]))), ("use_ad_block_ticket", "False"))).Ok();
        await HatchWhenDue(server, client, kitchen.Data.GetProperty("egg"));

        // The alchemy takes ten offered slimes.
        foreach (var id in fodder.Take(10))
            (await client.Post("/v1/slime/alchemy/", ("slime_ids", id.ToString()))).Ok();
        // The slimes were offered one request at a time; this single request then names all ten
        // together to get the egg.
        var alchemy = (await client.Post("/v1/slime/nest/sacrifice/", ("slime_ids", ServerFixtureSlimes.Ids(fodder.Take(10))), ("use_ad_block_ticket", "False"))).Ok();
        await HatchWhenDue(server, client, alchemy.Data.GetProperty("egg"));

        // The garden keeps a slime.
        (await client.Post("/v1/slime/store/open/")).Ok();
        (await client.Post("/v1/slime/store/", ("slime_ids", _growing[^1].ToString()))).Ok();
        Assert.True(Slime(await Yard.Load(client), _growing[^1]).GetProperty("is_stored").GetBoolean());

        // An exploration to its end.
        (await client.Post("/v2/idle/exploration/start/", ("slime_ids", _growing[1].ToString()), ("region_id", "1"), ("server_time", "x"), ("total_sum_mana", "0"))).Ok();
        // The exploration is ended with no time remaining, so the clock has to move first.
        await Pass(server, client, TimeSpan.FromSeconds(1800));
        Assert.NotEmpty((await client.Post("/v2/idle/exploration/end/", ("remain_time", "0"))).Ok().Data.GetProperty("reward").EnumerateArray());

        // A quest, a mail and the day's other claims.
        (await client.Post("/v1/quest/daily/1/", ("daily_quest_id", "1"))).Ok();
        (await client.Post("/v1/management/tutorial/")).Ok();
        // The id goes into both the path and the body of the claim.
        var mail = (await client.Get("/v1/postbox/reward-mail/")).Ok().Data[0].GetProperty("id").GetInt64().ToString();
        (await client.Post($"/v1/postbox/reward-mail/{mail}/", ("id", mail))).Ok();
        var daily = (await client.Get("/v1/quest/daily/")).Ok().Data;
        // The day's reward is claimed only after each quest reads as complete, and the last check
        // reads the quests again to see that the claim was kept.
        Assert.All(daily.GetProperty("quests").EnumerateArray(), q => Assert.True(q.GetProperty("is_complete").GetBoolean()));
        (await client.Post("/v1/quest/daily/")).Ok();
        Assert.True((await client.Get("/v1/quest/daily/")).Ok().Data.GetProperty("clear").GetProperty("is_received").GetBoolean());
    }

    /// <summary>
    /// Waits for the egg, lays it in the nest of type 100 and hatches it, returning the whole reply
    /// so the caller can read the wallet as well as the slime.
    /// </summary>
    private static async Task<Reply> HatchNextEgg(ServerFixture server, GameClient client, int waitForEgg, bool payEarly)
    {
        await Pass(server, client, TimeSpan.FromSeconds(waitForEgg));
        var nest = Yard.Nest(await Yard.Load(client), 100).GetProperty("id").GetInt64().ToString();
        var egg = (await client.Post("/v1/slime/nest/auto/", ("nest_id", nest))).Ok().Data.GetProperty("egg");
        if (!payEarly)
            await Pass(server, client, TimeSpan.FromSeconds(egg.GetProperty("hatching_time").GetInt32()));
        // An early hatch skips the wait and reports 60 seconds remaining; a free one waits the
        // egg's full hatching time and reports 0.
        return (await client.Post("/v1/slime/egg/hatching/", ("egg_id", Id(egg).ToString()), ("remain_time", payEarly ? "60" : "0"))).Ok();
    }

    private static async Task HatchWhenDue(ServerFixture server, GameClient client, JsonElement egg)
    {
        // The wait comes from the egg's own reply, so this works for kitchen and alchemy eggs
        // alike.
        await Pass(server, client, TimeSpan.FromSeconds(egg.GetProperty("hatching_time").GetInt32()));
        (await client.Post("/v1/slime/egg/hatching/", ("egg_id", Id(egg).ToString()), ("remain_time", "0"))).Ok();
    }

    private static async Task BuyRubies(GameClient client)
    {
        // The store's reply carries the transaction id at its root, not under data, and the goods
        // request passes that id on to collect the purchase.
        var tx = (await client.Post("/store/purchase/", ("product_id", "ruby_1200"))).Root.GetProperty("transaction_id").GetString()!;
        (await client.Post("/v1/shop/goods/3/", ("transaction_id", tx), ("transaction_date", "2026-03-02T18:00:00"), ("platform_type", "0"))).Ok();
    }

    /// <summary>Moves the clock and keeps the session fresh, as the client's refresh routine does.</summary>
    private static async Task Pass(ServerFixture server, GameClient client, TimeSpan time)
    {
        server.Clock.Advance(time);
        // A long wait may outlast the access token, but the refresh token from sign-in stays the
        // same, so it can be sent after each move of the clock.
        var token = (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Ok().Data;
        client.AccessToken = token.GetProperty("access_token").GetString();
    }

    private static long Id(JsonElement record) => record.GetProperty("id").GetInt64();

    /// <summary>
    /// First throws when the yard has no such slime, so each lookup also checks that it is still
    /// there.
    /// </summary>
    private static JsonElement Slime(JsonElement yard, long id) =>
        yard.GetProperty("slimes").EnumerateArray().First(s => Id(s) == id);
}
