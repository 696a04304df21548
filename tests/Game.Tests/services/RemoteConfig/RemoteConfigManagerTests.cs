/*
 * Checks how RemoteConfigManager acts on each fetched record: review mode, the maintenance notice
 * and whether start-up continues. ScriptedConfig holds a fetch open until the test answers it, and
 * RecordingContext runs the manager's routines on the headless host and collects the notices. A
 * test goes through Start, then Answer, then NextPoll and Answer again for each later fetch. Time
 * moves only when the host is stepped or advanced, so no test waits for a real minute.
 */
using Hatchery.Platform.RemoteConfig;
using Hatchery.Services.RemoteConfig;

namespace Hatchery.Game.Tests.Services.RemoteConfig;

public sealed class RemoteConfigManagerTests : IDisposable
{
    /// <summary>
    /// The review rows and records below repeat this version as text, so they must change along
    /// with it.
    /// </summary>
    private const string Version = "1.4.0";
    private readonly HeadlessHost _host = new();
    private readonly ScriptedConfig _service = new();
    private readonly RecordingContext _context;
    private readonly RemoteConfigManager _manager;
    /// <summary>
    /// A count and not a flag, so that a start-up continued twice is noticed.
    /// </summary>
    private int _continued;

    public RemoteConfigManagerTests()
    {
        _context = new RecordingContext(_host);
        _manager = new RemoteConfigManager(_context, _service);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// After this step the first fetch has been asked for, which Answer depends on.
    /// </summary>
    private void Start()
    {
        _manager.Init(() => _continued++);
        _host.Step();
    }

    /// <summary>The service answers the fetch it was asked for, then the next fetch is waited for (every 60 s).</summary>
    private void Answer(string? json)
    {
        _service.Answer(json);
        _host.Step();
    }

    /// <summary>
    /// Requires exactly one new fetch within the 60 seconds, so both a missed poll and a doubled
    /// one fail here.
    /// </summary>
    private void NextPoll()
    {
        var asked = _service.Asked;
        _host.AdvanceSeconds(60);
        Assert.Equal(asked + 1, _service.Asked);
    }

    /// <summary>
    /// A review version equal to the app's lets start-up go on with no notice, even during
    /// maintenance. Maintenance without a text still stops start-up and shows an empty notice. A
    /// record that cannot be read counts as one full of defaults, so start-up goes on.
    /// </summary>
    [Theory]
    [InlineData("""{"reviewVersion":"","isMaintenance":true,"maintenanceString":"3시까지"}""", false, 0, new[] { "3시까지" })]
    [InlineData("""{"reviewVersion":"1.4.0","isMaintenance":true,"maintenanceString":"3시까지"}""", true, 1, new string[0])]
    [InlineData("""{"reviewVersion":"1.3.9","isMaintenance":false}""", false, 1, new string[0])]
    [InlineData("""{"isMaintenance":true}""", false, 0, new[] { "" })]
    [InlineData("not json", false, 1, new string[0])]
    public void The_first_fetch_decides_review_mode_and_whether_the_start_up_goes_on_or_stops_at_the_notice(
        string json, bool reviewing, int continued, string[] notices)
    {
        Start();
        Assert.Equal(0, _continued);

        Answer(json);

        Assert.Equal(reviewing, _manager.IsReviewing);
        Assert.Equal(continued, _continued);
        Assert.Equal(notices, _context.Notices);
    }

    [Fact]
    public void A_first_fetch_that_fails_goes_on_with_the_defaults_and_a_later_one_still_applies()
    {
        Start();
        // A null answer stands for a failed fetch. It must still let start-up continue, or a
        // player without the service would never get in.
        Answer(null);
        Assert.Equal(1, _continued);
        Assert.False(_manager.IsReviewing);

        NextPoll();
        Answer("""{"isMaintenance":true,"maintenanceString":"점검"}""");

        Assert.Equal(["점검"], _context.Notices);
        // Maintenance found by a later fetch shows its notice but neither repeats nor takes back
        // the continuation.
        Assert.Equal(1, _continued);
    }

    [Fact]
    public void Maintenance_switched_on_while_playing_shows_at_the_next_poll_once_and_switching_it_off_closes_nothing()
    {
        Start();
        Answer("""{"isMaintenance":false}""");
        Assert.Equal(1, _continued);

        NextPoll();
        Answer("""{"isMaintenance":true,"maintenanceString":"긴급 점검"}""");
        NextPoll();
        // The same record again must not open a second notice.
        Answer("""{"isMaintenance":true,"maintenanceString":"긴급 점검"}""");
        NextPoll();
        Answer("""{"isMaintenance":false}""");

        Assert.Equal(["긴급 점검"], _context.Notices);
        // The last record switched maintenance off, yet the flag stays set, because the notice
        // that was opened stays open.
        Assert.True(_manager.IsShowMaintenance);
        Assert.Equal(1, _continued);
    }

    [Fact]
    public void Every_fetch_replaces_the_whole_record_and_a_key_left_out_takes_its_default()
    {
        Start();
        Answer("""{"reviewVersion":"1.4.0","reviewVersionIos":"2.0","isMaintenanceDev":true}""");
        Assert.True(_manager.IsReviewing);
        Assert.True(_manager.Config.isMaintenanceDev);

        NextPoll();
        // Only one key is given. If records were merged, the old reviewVersion of 1.4.0 would
        // survive and review mode would stay on.
        Answer("""{"reviewVersionIos":"2.1"}""");

        Assert.False(_manager.IsReviewing);
        Assert.Equal("2.1", _manager.Config.reviewVersionIos);
        Assert.False(_manager.Config.isMaintenanceDev);
    }

    [Fact]
    public void Without_a_connection_the_service_is_not_prepared_but_the_fetches_still_run()
    {
        // Has to be set before Start, because the connection is looked at while the manager
        // starts.
        _service.Online = false;
        Start();
        Assert.Equal(0, _service.Prepared);
        Assert.Equal(1, _service.Asked);
        // An empty object is enough to continue: no key is required.
        Answer("""{}""");
        Assert.Equal(1, _continued);
    }

    /// <summary>
    /// Initialize and SignInAnonymously call back before they return, so Fetch is the one step
    /// whose timing a test controls.
    /// </summary>
    private sealed class ScriptedConfig : IRemoteConfigService
    {
        /// <summary>
        /// Room for a single fetch: a new request replaces one that is still unanswered.
        /// </summary>
        private Action<string?>? _pending;

        public bool Online { get; set; } = true;
        public int Prepared { get; private set; }
        public int Asked { get; private set; }

        public bool HasInternetConnection => Online;
        public bool IsSignedIn { get; private set; }

        public void Initialize(Action onDone)
        {
            Prepared++;
            onDone();
        }

        public void SignInAnonymously(Action onDone)
        {
            IsSignedIn = true;
            onDone();
        }

        public void Fetch(Action<string?> onDone)
        {
            Asked++;
            _pending = onDone;
        }

        public void Answer(string? json)
        {
            var pending = _pending ?? throw new InvalidOperationException("No fetch was asked for.");
            // Cleared before the callback runs, so a fetch asked for inside the callback is kept
            // and not wiped out afterwards.
            _pending = null;
            pending(json);
        }
    }

    private sealed class RecordingContext(HeadlessHost host) : IRemoteConfigContext
    {
        public List<string> Notices { get; } = new();
        public string AppVersion => Version;

        /// <summary>
        /// Routines go to the test's own host, which is why stepping that host drives the manager's
        /// polling.
        /// </summary>
        public RoutineHandle StartRoutine(IEnumerator routine) => host.Routines.Start(routine);
        public void StopRoutine(RoutineHandle? handle) => host.Routines.Stop(handle);
        public void ShowMaintenancePopup(string message) => Notices.Add(message);
    }
}
