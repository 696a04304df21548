/*
 * Exercises the tournament's server requests by sending each through `TournamentManager` and then
 * answering the recorded packet by its path. The resume tests first write a save with `SaveRun`,
 * which uses a second manager on the same context, and then let `_manager` ask the server where
 * the battle stands. `Proceed` builds the server's view of that battle, and the asserts show which
 * side wins when save and server differ. The remaining tests cover start, round, finish, refresh,
 * opponents and ranking. A request has to be sent before `Answer` is called, because the answer
 * goes to a packet already recorded.
 */
using System.Text.Json;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.Tournament;
using Hatchery.Services.Data;
using Status = Hatchery.Core.Define.TournamentStatus;
using Result = Hatchery.Core.Define.TournamentBattleResult;
using Parts = Hatchery.Core.Define.SlimePartsType;

namespace Hatchery.Game.Tests.Game.Tournament;

/// <summary>The tournament's requests and the start-up's decision to go on with a saved run from where the server is.</summary>
public sealed class TournamentServerTests : IDisposable
{
    private readonly RecordingTournamentContext _context = new();
    private readonly TournamentManager _manager;

    public TournamentServerTests() => _manager = new TournamentManager(_context);

    public void Dispose() => _context.Dispose();

    private static List<Slime> Team(int first) => Enumerable.Range(first, 5).Select(id => TestSlimes.Make(id)).ToList();

    /// <summary>A run saved at <paramref name="status"/> of <paramref name="round"/> with its wins so far.</summary>
    private void SaveRun(Status status, int round, int mine, int theirs)
    {
        // A separate manager writes the save, so `_manager` still holds no run in memory, as at a
        // fresh start-up. Its battle is left at round 1 with head, so a later round or another
        // type seen after resuming must come from the server's reply.
        var run = new TournamentManager(_context)
        {
            Battle = new TournamentBattle { parts_types = [Parts.head, Parts.eye, Parts.tail], round = 1, battle_type = Parts.head },
        };
        run.Start(Team(1), Team(101));
        run.Round = round;
        run.MyWinCount = mine;
        run.EnemyWinCount = theirs;
        // Assigned last because a status change saves the run, and the round and win counts must
        // be in place by then.
        run.Status = status;
    }

    /// <summary>
    /// `rounds` is ready-made JSON for the decided rounds, without brackets, and may be empty.
    /// `next` and `nextType` describe the round to be played: type 4 reads back as eye and 1 as
    /// tail.
    /// </summary>
    private static string Proceed(int[] enemy, string rounds, int next, int nextType, int mine, int theirs, bool end = false)
    {
        var team = string.Join(",", enemy.Select(id => "{\"id\":" + id + "}"));
        return "{\"data\":{\"opposing_team\":[" + team + "],\"parts_types\":[3,4,1],\"rounds\":[" + rounds + "],\"round\":" + next
            + ",\"battle_type\":" + nextType + ",\"my_win_count\":" + mine + ",\"enemy_win_count\":" + theirs + ",\"is_end\":" + (end ? "true" : "false") + "}}";
    }

    private static readonly int[] Enemy = [101, 102, 103, 104, 105];
    /// <summary>
    /// My slimes 1 and 2 have fought 101 and 103. The enemy ids are deliberately not the first two
    /// in order, so removing fighters by position instead of by id would leave the wrong team.
    /// </summary>
    private const string TwoWins = """{"round":1,"battle_type":3,"my_slime_id":1,"enemy_slime_id":101,"result_type":100},{"round":2,"battle_type":4,"my_slime_id":2,"enemy_slime_id":103,"result_type":100}""";

    private void AnswerProceed(string reply)
    {
        _manager.GetTournamentProceed(null, null);
        _context.Answer(TournamentManager.ProceedPath, reply);
    }

    [Theory]
    [InlineData(Status.Result)]
    [InlineData(Status.Battle)]
    public void A_run_closed_after_the_server_decided_its_round_goes_on_at_the_next_round_counted_once(Status closedAt)
    {
        // Closed at Result, the save already counts round 2 and holds two wins. Closed at Battle,
        // it still holds one. Both must end at the server's two, so the win is neither lost nor
        // added twice.
        SaveRun(closedAt, 2, closedAt == Status.Result ? 2 : 1, 0);

        AnswerProceed(Proceed(Enemy, TwoWins, 3, 1, 2, 0));

        Assert.True(_manager.IsStartFromLoadData);
        Assert.Equal((Status.RoundStart, 3, Parts.tail, 2, 0), (_manager.Status, _manager.Round, _manager.CurrentBattleType, _manager.MyWinCount, _manager.EnemyWinCount));
        // The fighters of both decided rounds are gone: 1 and 2 on my side, 101 and 103 on the
        // other.
        Assert.Equal([3, 4, 5], _manager.MySlimes.Select(s => s.id));
        Assert.Equal([102, 104, 105], _manager.EnemySlimes.Select(s => s.id));
    }

    [Fact]
    public void A_run_closed_before_its_fighter_was_sent_plays_that_round_again_with_every_slime_left()
    {
        SaveRun(Status.SelectSlime, 2, 1, 0);

        // The slice cuts `TwoWins` just before the second round and puts the closing brace back,
        // so the server knows round 1 alone. Round 2 is still open with type 4, and just slime 1
        // has been used up, which leaves four.
        AnswerProceed(Proceed(Enemy, TwoWins[..TwoWins.IndexOf("},{", StringComparison.Ordinal)] + "}", 2, 4, 1, 0));

        Assert.Equal((Status.RoundStart, 2, Parts.eye, 1), (_manager.Status, _manager.Round, _manager.CurrentBattleType, _manager.MyWinCount));
        Assert.Equal(4, _manager.MySlimes.Count);
    }

    [Fact]
    public void A_run_the_server_holds_as_over_goes_to_its_end_to_send_the_result()
    {
        // The save has two wins and stopped in round 3's battle, while the server has decided that
        // round and set `is_end`. The third win must come from the reply for the total to be Win.
        SaveRun(Status.Battle, 3, 2, 0);
        var third = """,{"round":3,"battle_type":1,"my_slime_id":3,"enemy_slime_id":102,"result_type":100}""";

        AnswerProceed(Proceed(Enemy, TwoWins + third, 3, 0, 3, 0, end: true));

        Assert.True(_manager.IsStartFromLoadData);
        Assert.Equal((Status.TournamentEnd, Result.Win), (_manager.Status, _manager.GetTotalBattleResult()));
        // The result has not been sent yet, so the save must outlive the resume.
        Assert.True(_manager.CheckSaveData());
    }

    [Fact]
    public void No_save_or_another_battle_on_the_server_or_an_unreadable_save_is_not_continued()
    {
        AnswerProceed(Proceed(Enemy, "", 1, 3, 0, 0));
        Assert.False(_manager.IsStartFromLoadData);

        SaveRun(Status.RoundStart, 1, 0, 0);
        // The saved enemies are 101 to 105 and the server names 201 to 205, so the save belongs to
        // another battle. The run in memory is cleared, but the save itself stays on disk.
        AnswerProceed(Proceed([201, 202, 203, 204, 205], "", 1, 3, 0, 0));
        Assert.False(_manager.IsStartFromLoadData);
        Assert.Equal((Status.None, 0), (_manager.Status, _manager.Round));
        Assert.True(_manager.CheckSaveData());

        // Text that does not parse has to end as no run, not as an exception thrown out of the
        // reply's handling.
        _context.Prefs.SetString(TournamentManager.SaveKey, "{not json");
        AnswerProceed(Proceed(Enemy, "", 1, 3, 0, 0));
        Assert.False(_manager.IsStartFromLoadData);
        Assert.Equal(Status.None, _manager.Status);
    }

    /// <summary>
    /// A reply with this message code says the server has no battle, so the save is dropped. An
    /// empty body says nothing about the battle, so the save is kept.
    /// </summary>
    [Theory]
    [InlineData("{\"message_code\":\"E900000404\",\"message\":\"no battle in progress\"}", false)]
    [InlineData("", true)]
    public void A_failed_look_at_the_battle_clears_the_run_and_drops_the_save_only_when_the_server_holds_none(string reply, bool kept)
    {
        SaveRun(Status.RoundStart, 2, 1, 0);
        // Loading first puts a run in memory, so the None asserted below shows that the failure
        // cleared it.
        _manager.LoadData();
        BasePacket? failed = new();

        _manager.GetTournamentProceed(null, e => failed = e);
        _context.Answer(TournamentManager.ProceedPath, reply, success: false);

        Assert.Equal((Status.None, false, kept), (_manager.Status, _manager.IsStartFromLoadData, _manager.CheckSaveData()));
        Assert.Equal(reply == "" ? null : "E900000404", failed?.message_code);
    }

    [Fact]
    public void The_battle_start_sends_the_ids_in_order_and_keeps_the_opponents_picture_and_the_servers_battle()
    {
        var opponent = JsonSerializer.Deserialize<TournamentOpposingDefendTeam>("""{"id":9,"defend_team":{"user":{"userwallet":{"profile_collection_card":14}}}}""", DataJson.Options)!;
        TournamentBattle? started = null;

        // The ids are out of numeric order on purpose: the form must carry 12,7,30 as given, since
        // sorting them would change the team's order.
        _manager.PostBattleStart([12, 7, 30], opponent, b => started = b, null);
        var packet = _context.Answer(TournamentManager.BattleStartPath, Proceed(Enemy, "", 1, 3, 0, 0));

        Assert.Equal("{\"slime_ids\": \"12,7,30\",\"opposing_team_id\": \"9\"}", packet.GetFormParamsJson());
        Assert.Equal(14, _manager.EnemyProfileId);
        Assert.Same(started, _manager.Battle);

        // This opponent has no picture. The 14 kept from the first start must become null instead
        // of carrying over to the new enemy.
        var bare = JsonSerializer.Deserialize<TournamentOpposingDefendTeam>("""{"id":10,"defend_team":{"user":{"userwallet":{}}}}""", DataJson.Options)!;
        _manager.PostBattleStart([1], bare, null, null);
        _context.Answer(TournamentManager.BattleStartPath, Proceed(Enemy, "", 1, 3, 0, 0));
        Assert.Null(_manager.EnemyProfileId);
    }

    [Fact]
    public void A_round_sends_its_number_and_fighter_and_hands_on_the_servers_decision()
    {
        SaveRun(Status.SelectSlime, 2, 1, 0);
        // The round request needs a run in memory, here at round 2 with one win.
        _manager.LoadData();
        TournamentRound? decided = null;

        _manager.PostBattleRound(2, r => decided = r, null);
        var packet = _context.Answer(TournamentManager.BattleRoundPath, Proceed(Enemy, TwoWins, 3, 1, 2, 0));

        Assert.Equal("{\"round\": \"2\",\"slime_id\": \"2\"}", packet.GetFormParamsJson());
        // The reply lists two rounds, and the callback must get round 2 with enemy 103, not round
        // 1 with enemy 101. `Battle` has meanwhile moved on to round 3, to be fought on tail.
        Assert.Equal((103, Result.Win), (decided!.enemy_slime_id, decided.result_type));
        Assert.Equal((3, Parts.tail), (_manager.Battle!.round, _manager.Battle.battle_type));
    }

    /// <summary>
    /// The difference is the new score minus the held one: 990 - 1000 = -10, and 1020 - 0 = 1020
    /// for a team that had no points.
    /// </summary>
    [Theory]
    [InlineData(1000, 990, -10)]
    [InlineData(0, 1020, 1020)]
    public void A_finish_gives_the_score_change_against_the_team_held_before_it(int held, int after, int diff)
    {
        var changes = 0;
        _manager.MyTeamInfo = new TournamentTeam { rank_score = held };
        // Registered after the held team is set, so the one change counted comes from the finish.
        _manager.AddOnChangeMyTeamInfo(() => changes++);
        TournamentBattleResult? result = null;

        _manager.PostBattleFinish(Result.Lose, r => result = r, null);
        _context.Answer(TournamentManager.BattleFinishPath, "{\"data\":{\"team\":{\"rank_score\":" + after + ",\"lastest_team_score\":5},\"reward\":[],\"double_reward\":\"d\",\"is_multiple_reward\":false}}");

        Assert.Equal((diff, after, 1), (result!.scoreDiff, _manager.MyTeamInfo.rank_score, changes));
        Assert.Equal(["quest"], _context.Shown);
    }

    /// <summary>
    /// The first code is told with a toast, the second with the no-money prompt, which also names
    /// what the player tried to do.
    /// </summary>
    [Theory]
    [InlineData("E080000000", "toast:상대팀 배정에 실패했어요.")]
    [InlineData("E000000008", "nomoney:tournament refresh")]
    public void A_refused_refresh_tells_why_before_the_callers_failure(string code, string shown)
    {
        var order = new List<string>();
        // Records how many messages had been shown when the callback ran. The expected "failed:1"
        // proves the message came first; the reverse order would give "failed:0".
        _manager.PostOpponentsRefresh(0, null, _ => order.Add("failed:" + _context.Shown.Count));

        var packet = _context.Answer(TournamentManager.RefreshPath, $$"""{"message_code":"{{code}}","message":"x"}""", success: false);

        Assert.Equal("{\"remain_time\": \"0\"}", packet.GetFormParamsJson());
        Assert.Equal([shown], _context.Shown);
        Assert.Equal(["failed:1"], order);
    }

    [Fact]
    public void Opponents_store_the_season_and_the_offer_and_the_ranking_stores_nothing()
    {
        _manager.GetOpponentsList(null, null);
        _context.Answer(TournamentManager.OpponentsPath, """{"data":{"season":{"code":"S9"},"teams":{"opposing_teams":[{"id":1}],"refresh_at":"","refresh_time":10800}}}""");
        Assert.Equal(("S9", 1), (_manager.TournamentSeason!.code, _manager.OpposingTeamInfo!.opposing_teams!.Count));

        List<TournamentRanking>? ranking = null;
        _manager.GetTournamentRanking(r => ranking = r, null);
        _context.Answer(TournamentManager.RankingPath, """{"data":[{"rank_score":1200},{"rank_score":1100}]}""");
        Assert.Equal(2, ranking!.Count);
        // The ranking goes to the callback alone. Its first row has 1200 points, and the player's
        // own team must still read 0.
        Assert.Equal(0, _manager.MyTeamInfo.rank_score);
    }
}
