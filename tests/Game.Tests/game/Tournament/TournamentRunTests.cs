/*
 * Plays whole tournament runs against a `TournamentManager` whose context records packets and lets
 * a test answer them by hand. The constructor hooks `_events` to status changes, `StartRun` brings
 * the manager to RoundStart, and `PlayRound` carries it through one battle. A test then reads the
 * status, the round, the win counts and the local save. The manager and its save live in the
 * shared `_context`, so a second manager built on that context can load what the first one saved.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Game.Tournament;
using Hatchery.Services.Data;
using Status = Hatchery.Core.Define.TournamentStatus;
using Result = Hatchery.Core.Define.TournamentBattleResult;
using Parts = Hatchery.Core.Define.SlimePartsType;

namespace Hatchery.Game.Tests.Game.Tournament;

/// <summary>The run's state machine, its wins and end, and its local save, without a host.</summary>
public sealed class TournamentRunTests : IDisposable
{
    private readonly RecordingTournamentContext _context = new();
    private readonly TournamentManager _manager;
    private readonly List<Status> _events = new();

    public TournamentRunTests()
    {
        _manager = new TournamentManager(_context);
        _manager.AddOnChangeStatus(_events.Add);
    }

    public void Dispose() => _context.Dispose();

    private static List<Slime> Team(int first) => Enumerable.Range(first, 5).Select(id => TestSlimes.Make(id)).ToList();

    /// <summary>
    /// `Battle` is set before `Start` and `Next`, because the round's part type is read from it:
    /// `battle_type` eye comes back as `CurrentBattleType` in round 1. `Start` moves to
    /// ChooseBattleItem and the single `Next` moves on to RoundStart.
    /// </summary>
    private void StartRun()
    {
        _manager.Battle = new TournamentBattle { parts_types = [Parts.head, Parts.eye, Parts.tail], round = 1, battle_type = Parts.eye };
        _manager.Start(Team(1), Team(101));
        _manager.Next(Result.None);
    }

    /// <summary>From RoundStart through one round to the status after Battle.</summary>
    private void PlayRound(Result result)
    {
        // The first two calls step through SelectSlime to Battle and carry no outcome. The third
        // leaves Battle, so that is where the result is passed and counted.
        _manager.Next(Result.None);
        _manager.Next(Result.None);
        _manager.Next(result);
    }

    /// <summary>
    /// Draws and None count for neither side. In WLWW the score is 2 to 1 after three rounds, so a
    /// fourth is played and its win ends the run at 3 to 1. In WDLDW nobody reaches three, so the
    /// run stops after round 5 and 2 to 1 makes the total a win.
    /// </summary>
    [Theory]
    [InlineData("WWW", 3, Result.Win, 3, 0)]
    [InlineData("WLWW", 4, Result.Win, 3, 1)]
    [InlineData("LLL", 3, Result.Lose, 0, 3)]
    [InlineData("WLWLD", 5, Result.Draw, 2, 2)]
    [InlineData("WDLDW", 5, Result.Win, 2, 1)]
    [InlineData("DDDDD", 5, Result.Draw, 0, 0)]
    [InlineData("NNNNN", 5, Result.Draw, 0, 0)]
    public void A_run_ends_at_three_wins_or_after_round_five_with_the_total_of_its_wins(string results, int lastRound, Result total, int mine, int theirs)
    {
        StartRun();
        Assert.Equal((Status.RoundStart, 1, Parts.eye), (_manager.Status, _manager.Round, _manager.CurrentBattleType));

        foreach (var c in results)
        {
            PlayRound(c switch { 'W' => Result.Win, 'L' => Result.Lose, 'D' => Result.Draw, _ => Result.None });
            // The guard matters on the last round: the status is then TournamentEnd, and one more
            // `Next` would reset the run to None and round 0 before the asserts read it.
            if (_manager.Status == Status.Result) _manager.Next(Result.None);
        }

        Assert.Equal((Status.TournamentEnd, lastRound, mine, theirs), (_manager.Status, _manager.Round, _manager.MyWinCount, _manager.EnemyWinCount));
        Assert.Equal(total, _manager.GetTotalBattleResult());
    }

    [Fact]
    public void Each_round_is_judged_on_the_part_type_the_server_drew_for_it()
    {
        StartRun();
        PlayRound(Result.Win);
        // The new battle has to be in place before `Next` leaves the Result status, since the
        // coming round takes its part type from it: eye in round 1, tail in round 2.
        _manager.Battle = new TournamentBattle { parts_types = [Parts.head, Parts.eye, Parts.tail], round = 2, battle_type = Parts.tail };

        _manager.Next(Result.None);

        Assert.Equal((Status.RoundStart, 2, Parts.tail), (_manager.Status, _manager.Round, _manager.CurrentBattleType));
        Assert.Equal([Parts.head, Parts.eye, Parts.tail], _manager.TournamentPartsTypes);
    }

    [Fact]
    public void Every_status_is_saved_and_the_end_keeps_the_save_until_the_server_has_the_result()
    {
        StartRun();
        PlayRound(Result.Win);
        Assert.True(_manager.CheckSaveData());
        Assert.Equal([Status.ChooseBattleItem, Status.RoundStart, Status.SelectSlime, Status.Battle, Status.Result], _events);

        // One win is already counted, so two more reach three. The first `Next` of each pass
        // leaves Result for the following RoundStart.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            _manager.Next(Result.None);
            PlayRound(Result.Win);
        }
        Assert.Equal(Status.TournamentEnd, _manager.Status);
        Assert.True(_manager.CheckSaveData());

        _manager.PostBattleFinish(_manager.GetTotalBattleResult(), null, null);
        // Three wins to none give a total of Win, which is sent as 100.
        Assert.Equal("{\"result_type\": \"100\"}", _context.Packets.Single().GetFormParamsJson());
        _context.Answer(TournamentManager.BattleFinishPath, "{\"data\":{\"team\":{\"rank_score\":1020,\"lastest_team_score\":50}}}");
        Assert.False(_manager.CheckSaveData());

        // Stepping on from TournamentEnd resets the run without raising an event, unlike assigning
        // None to `Status`, which does raise one.
        var before = _events.Count;
        _manager.Next(Result.None);
        Assert.Equal((Status.None, 0), (_manager.Status, _manager.Round));
        Assert.Equal(before, _events.Count);
    }

    [Fact]
    public void A_failed_finish_keeps_the_save_and_a_finish_the_server_has_no_battle_for_drops_it()
    {
        StartRun();
        _manager.Status = Status.TournamentEnd;

        _manager.PostBattleFinish(Result.Win, null, null);
        // An empty body carries no message code, so nothing says the battle is gone and the save
        // stays for another attempt. The coded reply below does say so, and the save goes.
        _context.Answer(TournamentManager.BattleFinishPath, "", success: false);
        Assert.True(_manager.CheckSaveData());

        _manager.PostBattleFinish(Result.Win, null, null);
        _context.Answer(TournamentManager.BattleFinishPath, "{\"message_code\":\"E000000020\",\"message\":\"no battle in progress\"}", success: false);
        Assert.False(_manager.CheckSaveData());
    }

    [Fact]
    public void None_deletes_the_save_and_says_so_while_clear_leaves_both()
    {
        StartRun();
        _manager.Clear();
        Assert.True(_manager.CheckSaveData());
        Assert.Equal(Parts.eye, _manager.CurrentBattleType);

        // Assigning None is what deletes the save. `Clear` above left it on disk and left the
        // current battle type as well.
        _manager.Status = Status.None;

        Assert.False(_manager.CheckSaveData());
        Assert.Equal(Status.None, _events[^1]);
    }

    [Fact]
    public void A_saved_run_reads_back_field_by_field()
    {
        StartRun();
        // Set before the round is played, so that the saves made at its status changes include it.
        _manager.EnemyProfileId = 7;
        PlayRound(Result.Win);

        var other = new TournamentManager(_context);
        other.LoadData();

        // The run was saved at Result, yet it loads at RoundStart of the same round 1 with its win
        // already counted.
        Assert.Equal((Status.RoundStart, 1, Parts.eye, 1, 0, 7), (other.Status, other.Round, other.CurrentBattleType, other.MyWinCount, other.EnemyWinCount, other.EnemyProfileId));
        Assert.Equal(_manager.MySlimes.Select(s => (s.id, s.tail_parts_mana, s.happiness)), other.MySlimes.Select(s => (s.id, s.tail_parts_mana, s.happiness)));
        Assert.Equal(_manager.EnemySlimes.Select(s => s.id), other.EnemySlimes.Select(s => s.id));
    }
}
