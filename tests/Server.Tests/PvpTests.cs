/*
 * Plays the tournament through its routes: opponents are offered, a battle is started, rounds are
 * played, and the result is finished into rating and rewards. Contender prepares a player able to
 * enter, and PlayAndFinish forces a chosen outcome by setting mana on both sides before the start.
 * Opponents have to be fetched first, because a battle names one of the offered ids. Result codes
 * run 100 for a win, 200 for a draw and 300 for a loss. Each test has its own server, whose clock
 * moves refresh times and seasons.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class PvpTests
{
    /// <summary>
    /// Makes a player with enough adults to enter and picks a team of up to five. The three added
    /// adults come first, then the slimes from the yard; Distinct drops those that appear in both
    /// lists, so no slime fills two places.
    /// </summary>
    private static async Task<(GameClient Client, List<long> Team)> Contender(ServerFixture server)
    {
        var client = await Yard.NewPlayer(server);
        var team = server.AddAdults(client, 3).Concat(Yard.SlimeIds(await Yard.Load(client))).Distinct().Take(5).ToList();
        return (client, team);
    }

    private static (string, string)[] StartFields(IEnumerable<long> team, long opponent) => TournamentPlay.StartFields(team, opponent);

    /// <summary>Plays the open battle out with manas that make every round the given result, and finishes it.</summary>
    private static async Task<Reply> PlayAndFinish(ServerFixture server, GameClient client, List<long> team, long opponent, int result)
    {
        // With opponents fixed at 50, a team at 90 wins every round, at 50 draws and at 10 loses,
        // whichever part a round compares. Mana is set before the start, so the battle opens with
        // these values.
        TournamentPlay.SetOpponentsMana(server, client, 50);
        TournamentPlay.SetTeamMana(server, client, team, result switch { 100 => 90, 200 => 50, _ => 10 });
        (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponent))).Ok();
        var end = await TournamentPlay.PlayOut(client, team);
        // Confirms that the rounds really gave the wanted result, since the finish route refuses
        // any other.
        Assert.Equal(result, end.GetProperty("result_type").GetInt32());
        return (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", result.ToString()))).Ok();
    }

    [Fact]
    public async Task Fewer_than_five_adults_cannot_enter()
    {
        await using var server = await ServerFixture.Start();
        var client = await Yard.NewPlayer(server);

        (await client.Get("/v1/pvp/tournament/opponents/")).Refused("E080100001");
        // The team can be read, with the starting rating of 1000, even though the player has too
        // few adults to be offered opponents.
        Assert.Equal(1000, (await client.Get("/v1/pvp/tournament/team/")).Ok().Data.GetProperty("rank_score").GetInt32());
        (await client.Get("/v1/pvp/tournament/battle/proceed/")).Refused("E900000404");
    }

    [Fact]
    public async Task A_battle_runs_from_start_to_finish_once()
    {
        await using var server = await ServerFixture.Start();
        var (client, team) = await Contender(server);
        var offer = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data;
        Assert.StartsWith("S", offer.GetProperty("season").GetProperty("code").GetString());
        Assert.Equal(10800, offer.GetProperty("teams").GetProperty("refresh_time").GetInt32());
        var opponents = offer.GetProperty("teams").GetProperty("opposing_teams").EnumerateArray().ToList();
        Assert.Equal(5, opponents.Count);
        var first = opponents[0];
        // An opponent not yet fought has a null result; the end of this test sees the results
        // filled in.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, first.GetProperty("result_type").ValueKind);
        var rival = first.GetProperty("defend_team").GetProperty("user");
        Assert.Equal(0, rival.GetProperty("userwallet").GetProperty("ruby").GetInt32());
        Assert.True(first.GetProperty("defend_team").GetProperty("represent_slime").GetProperty("id").GetInt64() >= 1_000_000_000);

        var opponentId = first.GetProperty("id").GetInt64();
        // 999 is meant to exceed anything an opponent has, so all rounds are won without touching
        // the opponents' mana.
        TournamentPlay.SetTeamMana(server, client, team, 999);
        var start = (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponentId))).Ok();
        Assert.Equal(2, start.Wallet.GetProperty("tournament_ticket").GetInt32());
        var enemy = start.Data.GetProperty("opposing_team").EnumerateArray().Select(s => s.GetProperty("id").GetInt64()).ToList();
        Assert.Equal(5, enemy.Count);
        var parts = start.Data.GetProperty("parts_types").EnumerateArray().Select(t => t.GetInt32()).ToList();
        // A battle draws three different part types from 1 to 6, and the type of the current round
        // is one of them.
        Assert.Equal(3, parts.Distinct().Count());
        Assert.All(parts, t => Assert.InRange(t, 1, 6));
        Assert.Equal(1, start.Data.GetProperty("round").GetInt32());
        Assert.Contains(start.Data.GetProperty("battle_type").GetInt32(), parts);
        var proceed = (await client.Get("/v1/pvp/tournament/battle/proceed/")).Ok().Data;
        // Proceed returns the open battle with the same enemies in the same order, which lets a
        // client resume it.
        Assert.Equal(enemy, proceed.GetProperty("opposing_team").EnumerateArray().Select(s => s.GetProperty("id").GetInt64()));

        (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", "150"))).Refused("E080122800");
        (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", "100"))).Refused("E080122800");
        // Both finishes before this were refused alike: 150 is no result at all, and 100 is a real
        // one that no round had yet earned. Neither closed the battle, so it can still be played
        // out.
        var end = await TournamentPlay.PlayOut(client, team);
        Assert.Equal((3, 3, 0, 100), (end.GetProperty("rounds").GetArrayLength(), end.GetProperty("my_win_count").GetInt32(),
            end.GetProperty("enemy_win_count").GetInt32(), end.GetProperty("result_type").GetInt32()));
        var finish = (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", "100"))).Ok();
        // A win adds 20 to the rating of 1000.
        Assert.Equal(1020, finish.Data.GetProperty("team").GetProperty("rank_score").GetInt32());
        Assert.True(finish.Data.GetProperty("team").GetProperty("lastest_team_score").GetInt32() > 0);
        Assert.True(finish.Data.GetProperty("is_multiple_reward").GetBoolean());
        // The day's first finish pays triple, so a win worth 300 shillings brings 900 on top of
        // the starting 1000.
        Assert.Equal(1000 + 900, finish.Wallet.GetProperty("shilling").GetInt32());
        Assert.True(finish.Wallet.GetProperty("is_daily_tournament_multiple_reward").GetBoolean());
        (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", "100"))).Refused("E000000020");
        (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponentId))).Refused("E900000409");

        // A different opponent is needed, as the one already beaten can't be challenged again from
        // the same offer.
        var lose = await PlayAndFinish(server, client, team, opponents[1].GetProperty("id").GetInt64(), 300);
        Assert.False(lose.Data.GetProperty("is_multiple_reward").GetBoolean());
        // The loss takes 10 from 1020. It is the second finish of the day, so it is not tripled
        // and comes with a non-empty double_reward instead.
        Assert.Equal(1010, lose.Data.GetProperty("team").GetProperty("rank_score").GetInt32());
        Assert.NotEqual("", lose.Data.GetProperty("double_reward").GetString());
        var fought = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data.GetProperty("teams").GetProperty("opposing_teams")
            .EnumerateArray().Select(o => o.GetProperty("result_type")).Where(r => r.ValueKind != System.Text.Json.JsonValueKind.Null).Select(r => r.GetInt32());
        // The offer remembers results: the two opponents fought carry 100 and 300, while the null
        // ones are filtered out.
        Assert.Equal([100, 300], fought.Order());
    }

    /// <summary>
    /// Columns are result, new rating, shillings gained and rubies gained. Ratings move from 1000
    /// by +20, +5 or -10. The payments are already tripled: 900, 450 and 150 stand for 300, 150 and
    /// 50, and a win's 15 rubies for 5.
    /// </summary>
    [Theory]
    [InlineData(100, 1020, 900, 15)]
    [InlineData(200, 1005, 450, 0)]
    [InlineData(300, 990, 150, 0)]
    public async Task Results_move_the_rating_and_the_days_first_finish_pays_three_times(int result, int rank, int shillings, int rubies)
    {
        await using var server = await ServerFixture.Start();
        var (client, team) = await Contender(server);
        var opponent = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data.GetProperty("teams").GetProperty("opposing_teams")[0].GetProperty("id").GetInt64();

        var finish = await PlayAndFinish(server, client, team, opponent, result);

        Assert.Equal(rank, finish.Data.GetProperty("team").GetProperty("rank_score").GetInt32());
        Assert.Equal(1000 + shillings, finish.Wallet.GetProperty("shilling").GetInt32());
        Assert.Equal(100 + rubies, finish.Wallet.GetProperty("ruby").GetInt32());
        // Empty because this finish was already tripled; the full battle test sees it filled on
        // the second finish of a day.
        Assert.Equal("", finish.Data.GetProperty("double_reward").GetString());
    }

    [Fact]
    public async Task A_result_other_than_the_rounds_give_is_refused()
    {
        await using var server = await ServerFixture.Start();
        var (client, team) = await Contender(server);
        // With no mana the team loses its rounds, so 300 is the only result the server will
        // accept. Claiming a win or a draw is refused but leaves the battle open for the true
        // result.
        TournamentPlay.SetTeamMana(server, client, team, 0);
        var opponent = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data.GetProperty("teams").GetProperty("opposing_teams")[0].GetProperty("id").GetInt64();
        (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponent))).Ok();
        await TournamentPlay.PlayOut(client, team);

        (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", "100"))).Refused("E080122800");
        (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", "200"))).Refused("E080122800");
        (await client.Post("/v1/pvp/tournament/battle/finish/", ("result_type", "300"))).Ok();
    }

    [Fact]
    public async Task Each_round_is_decided_once_by_the_server_against_the_strongest_slime_left()
    {
        await using var server = await ServerFixture.Start();
        var (client, team) = await Contender(server);
        var opponent = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data.GetProperty("teams").GetProperty("opposing_teams")[0].GetProperty("id").GetInt64();
        // Only the team is set. The enemies keep their own mana, so the expected result is worked
        // out from the start reply instead of being fixed.
        TournamentPlay.SetTeamMana(server, client, team, 50);
        var start = (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponent))).Ok().Data;
        var enemy = start.GetProperty("opposing_team").EnumerateArray().ToList();
        var type = start.GetProperty("battle_type").GetInt32();
        // Types count from 1 and the array from 0, hence the minus one: type 3 gives
        // head_parts_mana.
        var typeName = new[] { "tail", "body", "head", "eye", "mouth", "color" }[type - 1] + "_parts_mana";
        // First settles ties, so among enemies with equal top mana the earliest in the list is
        // expected to fight.
        var strongest = enemy.First(e => e.GetProperty(typeName).GetInt32() == enemy.Max(x => x.GetProperty(typeName).GetInt32()));

        (await client.Post("/v1/pvp/tournament/battle/round/", ("round", "2"), ("slime_id", team[0].ToString()))).Refused("E900000409");
        (await client.Post("/v1/pvp/tournament/battle/round/", ("round", "1"), ("slime_id", "999999"))).Refused("E900000404");
        // The two posts before this changed nothing: round 2 cannot be played ahead of round 1,
        // and a slime outside the team is not found.
        var first = await TournamentPlay.Round(client, 1, team[0]);
        var played = first.GetProperty("rounds")[0];
        Assert.Equal(type, played.GetProperty("battle_type").GetInt32());
        Assert.Equal(strongest.GetProperty("id").GetInt64(), played.GetProperty("enemy_slime_id").GetInt64());
        // CompareTo gives the sign of the difference: against 40 the expected result is 100,
        // against 60 it is 300, and against 50 it is 200.
        var expected = 50.CompareTo(strongest.GetProperty(typeName).GetInt32()) switch { > 0 => 100, < 0 => 300, _ => 200 };
        Assert.Equal(expected, played.GetProperty("result_type").GetInt32());
        Assert.Equal(2, first.GetProperty("round").GetInt32());

        var again = await TournamentPlay.Round(client, 1, team[0]);
        // Sending the same round with the same slime returns the identical reply, so a client can
        // retry after a lost answer without playing twice. The same round with another slime, or a
        // used slime in the next round, is refused.
        Assert.Equal(first.GetRawText(), again.GetRawText());
        (await client.Post("/v1/pvp/tournament/battle/round/", ("round", "1"), ("slime_id", team[1].ToString()))).Refused("E900000409");
        (await client.Post("/v1/pvp/tournament/battle/round/", ("round", "2"), ("slime_id", team[0].ToString()))).Refused("E900000409");
        var proceed = (await client.Get("/v1/pvp/tournament/battle/proceed/")).Ok().Data;
        // Proceed gives the same text as the round reply, so resuming loses none of the played
        // rounds.
        Assert.Equal(first.GetRawText(), proceed.GetRawText());

        var end = await TournamentPlay.PlayOut(client, team);
        // No group may hold more than one round: an enemy slime that has fought does not return in
        // the same battle.
        Assert.DoesNotContain(end.GetProperty("rounds").EnumerateArray().GroupBy(r => r.GetProperty("enemy_slime_id").GetInt64()), g => g.Count() > 1);
        // One past the last round, to show that a decided battle takes no more rounds.
        var next = end.GetProperty("round").GetInt32() + 1;
        (await client.Post("/v1/pvp/tournament/battle/round/", ("round", next.ToString()), ("slime_id", team[4].ToString()))).Refused("E080122800");
    }

    [Fact]
    public async Task Tickets_refreshes_and_abandoned_battles()
    {
        await using var server = await ServerFixture.Start();
        var (client, team) = await Contender(server);
        var opponents = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data.GetProperty("teams").GetProperty("opposing_teams")
            .EnumerateArray().Select(o => o.GetProperty("id").GetInt64()).ToList();

        (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponents[0]))).Ok();
        (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponents[1]))).Ok();
        // Starting the second battle abandons the first, which counts as a loss: 1000 - 10 = 990.
        // The second is still open and costs nothing yet.
        Assert.Equal(990, (await client.Get("/v1/pvp/tournament/team/")).Ok().Data.GetProperty("rank_score").GetInt32());
        server.SetWallet(client, "tournament_ticket", 0);
        (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponents[2]))).Refused("E000000019");

        (await client.Post("/v1/pvp/tournament/opponents/refresh/", ("remain_time", "0"))).Refused("E080000000");
        // Leaves 61 of the 10800 seconds to wait. The refresh just before claimed 0 remaining when
        // nearly all of it was left, and was refused.
        server.Clock.Advance(TimeSpan.FromSeconds(10800 - 61));
        var paid = (await client.Post("/v1/pvp/tournament/opponents/refresh/", ("remain_time", "61"))).Ok();
        // Refreshing 61 seconds early costs 20 shillings.
        Assert.Equal(1000 - 20, paid.Wallet.GetProperty("shilling").GetInt32());
        // The paid refresh began a new wait, so the full 10800 seconds have to pass before a
        // refresh is free.
        server.Clock.Advance(TimeSpan.FromSeconds(10800));
        var free = (await client.Post("/v1/pvp/tournament/opponents/refresh/", ("remain_time", "0"))).Ok();
        Assert.Equal(980, free.Wallet.GetProperty("shilling").GetInt32());
        Assert.DoesNotContain(free.Data.GetProperty("teams").GetProperty("opposing_teams").EnumerateArray(), o => opponents.Contains(o.GetProperty("id").GetInt64()));
    }

    [Fact]
    public async Task A_new_season_resets_the_rating_and_mails_the_old_seasons_reward()
    {
        await using var server = await ServerFixture.Start();
        var (client, team) = await Contender(server);
        var opponent = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data.GetProperty("teams").GetProperty("opposing_teams")[0].GetProperty("id").GetInt64();
        await PlayAndFinish(server, client, team, opponent, 200);

        server.Clock.Advance(TimeSpan.FromDays(7));
        // The session is renewed with the refresh token after the seven-day jump, before the new
        // season is read.
        var token = (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Ok().Data;
        client.AccessToken = token.GetProperty("access_token").GetString();

        // The draw had brought the rating to 1005, and the new season puts it back to 1000. This
        // read of the team also settles the old season, so it has to come before the postbox is
        // checked for the type 900 mail.
        Assert.Equal(1000, (await client.Get("/v1/pvp/tournament/team/")).Ok().Data.GetProperty("rank_score").GetInt32());
        Assert.Contains((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray(), m => m.GetProperty("reward_mail_type").GetInt32() == 900);
        Assert.False((await client.Get("/v1/pvp/tournament/team/")).Ok().Wallet.GetProperty("is_daily_tournament_multiple_reward").GetBoolean());
    }

    [Fact]
    public async Task Reads_in_a_new_season_change_nothing_and_its_first_change_mails_the_old_seasons_reward_once()
    {
        await using var server = await ServerFixture.Start();
        var (client, team) = await Contender(server);
        var opponents = (await client.Get("/v1/pvp/tournament/opponents/")).Ok().Data.GetProperty("teams").GetProperty("opposing_teams");
        await PlayAndFinish(server, client, team, opponents[0].GetProperty("id").GetInt64(), 200);
        (await client.Post("/v1/pvp/tournament/battle/start/", StartFields(team, opponents[1].GetProperty("id").GetInt64()))).Ok();
        server.Clock.Advance(TimeSpan.FromDays(7));
        client.AccessToken = (await client.Post("/v1/auth/token/refresh/", ("refresh", client.RefreshToken!))).Ok().Data.GetProperty("access_token").GetString();

        // Repeats the reads to show that they leave no trace. The ranking already shows the new
        // season's 1000, and the battle left open in the old season can't be resumed.
        for (var i = 0; i < 3; i++)
        {
            var own = (await client.Get("/v1/pvp/tournament/ranking/")).Ok().Data.EnumerateArray()
                .Single(r => r.GetProperty("user").GetProperty("uuid").GetString() == client.Uuid);
            Assert.Equal(1000, own.GetProperty("rank_score").GetInt32());
            (await client.Get("/v1/pvp/tournament/battle/proceed/")).Refused("E900000404");
        }
        // Neither the ranking, proceed nor the postbox itself sends the season mail. It comes with
        // the team and opponents calls below, and repeating those does not send it again.
        Assert.DoesNotContain((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray(), IsRankingMail);

        (await client.Get("/v1/pvp/tournament/team/")).Ok();
        (await client.Get("/v1/pvp/tournament/opponents/")).Ok();
        (await client.Get("/v1/pvp/tournament/team/")).Ok();
        Assert.Single((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray(), IsRankingMail);
    }

    private static bool IsRankingMail(System.Text.Json.JsonElement mail) => mail.GetProperty("reward_mail_type").GetInt32() == 900;

    [Fact]
    public async Task The_ranking_orders_players_and_bots_and_hides_their_credentials()
    {
        await using var server = await ServerFixture.Start();
        var (client, _) = await Contender(server);
        var (other, _) = await Contender(server);
        (await other.Post("/v1/user/nickname/", ("nickname", "라이벌"))).Ok();
        (await client.Get("/v1/pvp/tournament/opponents/")).Ok();
        (await other.Get("/v1/pvp/tournament/team/")).Ok();

        var ranking = (await client.Get("/v1/pvp/tournament/ranking/")).Ok().Data.EnumerateArray().ToList();
        // Two players and the five opponents offered to the caller make seven rows.
        Assert.Equal(7, ranking.Count);
        var scores = ranking.Select(r => r.GetProperty("rank_score").GetInt32()).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        // Places run 1 to 7 without gaps or repeats, even if scores are equal.
        Assert.Equal(Enumerable.Range(1, 7), ranking.Select(r => r.GetProperty("ranking").GetInt32()));
        // A uuid is all that guest login asks for, so showing another player's would let anyone
        // sign in as them. The nickname check at the end proves that player's row is present, so
        // this does not pass merely because it is missing.
        Assert.DoesNotContain(ranking, r => r.GetProperty("user").GetProperty("uuid").GetString() == other.Uuid);
        // The caller's own row alone carries its own id, so the game can mark it.
        Assert.Single(ranking, r => r.GetProperty("user").GetProperty("uuid").GetString() == client.Uuid);
        Assert.Contains(ranking, r => r.GetProperty("user").GetProperty("nickname").GetString() == "라이벌");
    }
}
