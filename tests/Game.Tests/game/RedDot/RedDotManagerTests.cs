/*
 * Checks when the red dot flags rise and fall, with the manager running against a fake context.
 * Requests are only collected there, and a test answers them by calling a packet's success or
 * failure callback with JSON text. The context, its clock, player and packages can be changed
 * between calls, while the saved marks live in one store shared through the recording game
 * context. Polls are enumerators that the tests step by hand. Flags are read back from the
 * manager's status map.
 */
using System.Globalization;
using Hatchery.Engine.Storage;
using Hatchery.Game.RedDot;
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Game.RedDot;

/// <summary>The badge rules from the game state, the store's packages, the server's quest status and the marks kept per player.</summary>
public sealed class RedDotManagerTests : IDisposable
{
    /// <summary>
    /// The envelope is left open after the data key. A test has to append the data value and one
    /// closing brace to get valid JSON.
    /// </summary>
    private const string Ok = """{"message": "ok", "message_code": "S000000000", "server_time": "2026-03-02T09:00:00Z", "data": """;

    private readonly RecordingGameContext _gameContext = new();
    private readonly Context _context;
    private readonly GameManager _game;
    private readonly RedDotManager _redDot;

    public RedDotManagerTests()
    {
        _context = new Context(_gameContext.Prefs);
        _game = new GameManager(_gameContext, new ServerClock(), new UserSettingStore(_gameContext.Prefs, () => "ko-KR"));
        _redDot = new RedDotManager(_game, _context);
        _redDot.Init();
    }

    public void Dispose() => _gameContext.Dispose();

    /// <summary>
    /// Keeps packets in a list instead of sending them and lets a test replace the player, the
    /// packages and the time. Two contexts over the same store act like two runs on one device.
    /// </summary>
    private sealed class Context(SaveStore prefs) : IRedDotContext
    {
        public List<Packet> Packets { get; } = new();
        public SaveStore Prefs => prefs;
        public User? User { get; set; } = new() { uuid = "player-a", created_at = "2026-03-01T06:30:00Z" };
        public List<PackageProduct> Packages { get; set; } = new();
        public IReadOnlyList<PackageProduct> PackageProducts => Packages;
        public DateTime Now { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Local);

        public void AddPacket(Packet packet) => Packets.Add(packet);
        /// <summary>
        /// Throws, so a test fails if the manager starts a poll by itself; Init, called in the
        /// constructor, must not start one either.
        /// </summary>
        public RoutineHandle StartRoutine(IEnumerator routine) => throw new InvalidOperationException("the polls are stepped by the tests");
        public void StopRoutine(RoutineHandle? handle) { }
    }

    private bool Flag(Define.RedDotStatus status) => _redDot.RedDotStatus[status];

    private string TargetTimeOfNextRequest() => TargetTimeOfNextRequest(_redDot, _context);

    /// <summary>
    /// Finds the time the manager would ask from by making it send a request. Exactly one packet
    /// must result, and target_time must be the last parameter, because everything after it is
    /// taken as the value.
    /// </summary>
    private static string TargetTimeOfNextRequest(RedDotManager redDot, Context context)
    {
        context.Packets.Clear();
        redDot.UpdateMainQuest(false);
        var uri = Assert.Single(context.Packets).GetServerURI("");
        return Uri.UnescapeDataString(uri[(uri.IndexOf("target_time=", StringComparison.Ordinal) + "target_time=".Length)..]);
    }

    /// <summary>
    /// The fake clock is in local time but the request carries UTC, so the expected text is
    /// converted first; the result is then the same in any time zone.
    /// </summary>
    private static string Utc(DateTime local) => local.ToUniversalTime().ToString(RedDotManager.TargetTimeFormat, CultureInfo.InvariantCulture);

    [Fact]
    public void The_quest_status_is_asked_for_since_the_account_was_made_and_then_since_the_quest_panel_was_last_opened()
    {
        // With no check time saved yet, the account's creation time is used, sent without its zone
        // letter.
        Assert.Equal("2026-03-01T06:30:00", TargetTimeOfNextRequest());

        _redDot.UpdateMainQuestTime();
        Assert.Equal(Utc(_context.Now), TargetTimeOfNextRequest());
        // The check time is saved, so a new run asks from the same moment.
        var nextRun = new Context(_gameContext.Prefs);
        Assert.Equal(Utc(_context.Now), TargetTimeOfNextRequest(new RedDotManager(_game, nextRun), nextRun));
    }

    /// <summary>
    /// Any one of the three fields is enough to raise the flag; with all of them false it stays
    /// down.
    /// </summary>
    [Theory]
    [InlineData("""{"acheivement": false, "daily_quest": false, "daily_quest_clear": false}""", false)]
    [InlineData("""{"acheivement": true, "daily_quest": false, "daily_quest_clear": false}""", true)]
    [InlineData("""{"acheivement": false, "daily_quest": true, "daily_quest_clear": false}""", true)]
    [InlineData("""{"acheivement": false, "daily_quest": false, "daily_quest_clear": true}""", true)]
    public void The_quest_flag_follows_the_servers_status_and_falls_when_the_request_fails(string status, bool expected)
    {
        _redDot.UpdateMainQuest(false);
        _context.Packets.Single().CallbackSucceed!(Ok + status + "}");
        Assert.Equal(expected, Flag(Define.RedDotStatus.Main_Quest));

        // The answered packet is removed, so that Single finds the second request alone.
        _context.Packets.Clear();
        _redDot.UpdateMainQuest(false);
        // A failure lowers the flag even if the answer before had raised it; the old status is not
        // kept.
        _context.Packets.Single().CallbackFail!("");
        Assert.False(Flag(Define.RedDotStatus.Main_Quest));
    }

    [Fact]
    public void Renewing_now_moves_the_check_time_after_the_answer()
    {
        _redDot.UpdateMainQuest(true);
        // The clock moves between the request and its answer. The expected time is the later one,
        // so the check time is taken when the answer arrives, not when the request is sent.
        _context.Now = new DateTime(2026, 3, 3, 8, 0, 0, DateTimeKind.Local);
        // Only one of the three fields is present, so the answer is read without the other two.
        _context.Packets.Single().CallbackSucceed!(Ok + """{"acheivement": true}}""");

        Assert.Equal(Utc(_context.Now), TargetTimeOfNextRequest());
    }

    /// <summary>
    /// The number is hours from the last visit to the notice, and 0 means no notice at all. An
    /// unreceived reward raises the flag even when the notice is an hour older than the visit.
    /// </summary>
    [Theory]
    [InlineData(false, -1, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, -1, true)]
    [InlineData(false, 0, false)]
    public void The_mail_flag_is_an_unreceived_reward_mail_else_a_notice_newer_than_the_last_visit(bool unreceivedMail, int noticeHoursAfterVisit, bool expected)
    {
        // Marks the visit at the fake clock's current time, which the notice times below are
        // counted from.
        _redDot.SaveLastWatchMail();
        _game.GetRewardMail(null, null);
        // The flag is turned round here, since the server reports received mail while the case
        // names unreceived mail.
        _gameContext.Answer(GameManager.RewardMailPath, Ok + $$"""[{"id": 1, "is_received": {{(!unreceivedMail).ToString().ToLowerInvariant()}}}]}""");
        _game.GetNotificationMail(null, null);
        var notices = noticeHoursAfterVisit == 0 ? "[]"
            : $$"""[{"id": 1, "created_at": "{{_context.Now.AddHours(noticeHoursAfterVisit).ToString("O", CultureInfo.InvariantCulture)}}"}]""";
        _gameContext.Answer(GameManager.NotificationMailPath, Ok + notices + "}");

        _redDot.CheckMainMail();

        Assert.Equal(expected, Flag(Define.RedDotStatus.Main_Mail));
        // The check leaves its entry in the recorder in all four cases, whether or not the flag
        // rises.
        Assert.Contains("check:mail", _gameContext.Shown);
    }

    [Fact]
    public void Without_any_fetched_mail_the_mail_flag_stays_down()
    {
        _redDot.CheckMainMail();
        Assert.False(Flag(Define.RedDotStatus.Main_Mail));
    }

    private static PackageProduct Package(int id) => new() { id = id, name = "p" + id, product_id = "package_" + id, price = 1.99f };

    [Fact]
    public void The_store_flag_is_raised_by_packages_other_than_those_last_seen()
    {
        // Nothing has been recorded as seen yet, so packages on offer raise the flag.
        _context.Packages = [Package(1), Package(3)];
        _redDot.CheckMainStore();
        Assert.True(Flag(Define.RedDotStatus.Main_Store));

        _context.Packages = [Package(1), Package(2)];
        // Records packages 1 and 2 as seen and lowers the flag.
        _redDot.UpdateMainStore();
        Assert.False(Flag(Define.RedDotStatus.Main_Store));

        // There are still two packages, but 3 was not among those seen, so comparing the counts
        // alone would miss it.
        _context.Packages = [Package(1), Package(3)];
        _redDot.CheckMainStore();
        Assert.True(Flag(Define.RedDotStatus.Main_Store));
        _redDot.UpdateMainStore();
        Assert.False(Flag(Define.RedDotStatus.Main_Store));
        _context.Packages = [Package(1), Package(3), Package(4)];
        _redDot.CheckMainStore();
        Assert.True(Flag(Define.RedDotStatus.Main_Store));
    }

    [Fact]
    public void Slimes_whose_care_is_due_raise_the_yard_and_garden_flags()
    {
        // One MoveNext runs one round of the check. The same enumerator is kept, so later rounds
        // must read the slimes afresh.
        var poll = _redDot.CheckMainSlime();
        poll.MoveNext();
        Assert.False(Flag(Define.RedDotStatus.Main_Slime));

        // Slimes with nothing but an id already count as due for care.
        _game.AddSlimeData(new Slime { id = 1 });
        _game.AddSlimeData(new Slime { id = 2 });
        poll.MoveNext();
        Assert.True(Flag(Define.RedDotStatus.Main_Slime));
        Assert.True(Flag(Define.RedDotStatus.Garden_Slime));

        // The whole list is replaced by one stored slime. It raises the garden flag only, so the
        // yard flag has to be lowered again in this round.
        _game.SlimeList = new Dictionary<int, Slime> { [3] = new Slime { id = 3, is_stored = true } };
        poll.MoveNext();
        Assert.False(Flag(Define.RedDotStatus.Main_Slime));
        Assert.True(Flag(Define.RedDotStatus.Garden_Slime));
    }

    [Fact]
    public void A_visited_screen_loses_its_first_visit_flag_for_that_player_only()
    {
        _redDot.FirstTimeVisiting(Define.RedDotStatus.First_Garden);
        Assert.True(Flag(Define.RedDotStatus.First_Garden));
        // Saves the visit but leaves the flag as it is; the flag falls only when FirstTimeVisiting
        // is called again and finds the mark.
        _redDot.VisitedScene(Define.RedDotStatus.First_Garden);
        Assert.True(Flag(Define.RedDotStatus.First_Garden));
        _redDot.FirstTimeVisiting(Define.RedDotStatus.First_Garden);
        Assert.False(Flag(Define.RedDotStatus.First_Garden));
        // The marks are kept per screen, so visiting the garden leaves the kitchen unvisited.
        Assert.True(_redDot.IsFirstTimeVisiting(Define.RedDotStatus.First_Kitchen));

        // The store is the same and only the uuid differs, so the mark must be saved under the
        // player's id.
        _context.User = new User { uuid = "player-b", created_at = "2026-03-01T06:30:00Z" };
        _redDot.FirstTimeVisiting(Define.RedDotStatus.First_Garden);
        Assert.True(Flag(Define.RedDotStatus.First_Garden));
    }

    [Fact]
    public void None_and_max_never_rise()
    {
        // Runs both the first-visit path and the slime poll before reading the two values, which
        // bound the statuses and are not badges themselves.
        _redDot.FirstTimeVisiting(Define.RedDotStatus.First_Tournament);
        _game.AddSlimeData(new Slime { id = 1 });
        _redDot.CheckMainSlime().MoveNext();
        Assert.False(Flag(Define.RedDotStatus.None));
        Assert.False(Flag(Define.RedDotStatus.Max));
    }
}
