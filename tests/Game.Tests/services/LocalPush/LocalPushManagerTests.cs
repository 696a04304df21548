/*
 * Drives LocalPushManager against a DesktopNotifications device and checks which reminders it
 * schedules, drops and cancels. A test sets the clock field and the State object, calls the
 * manager, then reads the device's list or the saved ids. The constructor calls Start, which
 * builds a device and a manager over one folder and one host; calling it again plays a later run.
 * The manager asks for the time through a callback and so follows changes of _now, while the
 * device is given it once. ReminderScheduleTests checks the date rules alone, without a host.
 */
using System.Globalization;
using System.Text.Json;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.Localization;
using Hatchery.Game.Tests.Support;
using Hatchery.Platform.Notifications;
using Hatchery.Services.LocalPush;

namespace Hatchery.Game.Tests.Services.LocalPush;

public class LocalPushManagerTests : IDisposable
{
    /// <summary>
    /// Seven in the evening is outside the quiet hours but later than both noon and 18:00, the
    /// hours most reminders here are set for.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 3, 10, 19, 0, 0);
    private readonly HeadlessHost _host = TestHosts.New(new JsonStringTableLoader(Path.Combine(RepoContent.Root, "locale")));
    private readonly string _folder = Directory.CreateTempSubdirectory("hatchery-notifications-").FullName;
    private readonly List<(string Title, string Text)> _shown = new();
    private readonly State _state = new();
    private DateTime _now = Evening;
    private DesktopNotifications _device = null!;
    private LocalPushManager _push = null!;

    public LocalPushManagerTests() => Start();

    private void Start(bool permission = true)
    {
        // The value is dropped, but the hub is touched first because the lines below take their
        // settings and run their routine through it.
        _ = Managers.Instance;
        // The run before closes, and its host writes what it changed.
        _device?.Save();
        // The callback collects what would be shown, so delivery can be checked without a desktop.
        _device = new DesktopNotifications(_folder, _now, (title, text) => _shown.Add((title, text)));
        _push = new LocalPushManager(_host, Managers.UserSettings, _device, _state, () => _now);
        if (!permission) return;
        // Permission is requested by a routine, so a frame is stepped before any test schedules
        // something.
        _host.Routines.Start(_push.RequestNotificationPermission(), Managers.Instance);
        _host.Step();
    }

    private string Text(string key) => Managers.Localization.GetString(key, "UITable");

    private IEnumerable<(NotificationEventKind, DateTime)> History => _device.History.Select(e => (e.Kind, e.FireTime));

    [Fact]
    public void A_launch_in_the_evening_schedules_the_return_reminders_for_six_pm_of_their_days()
    {
        _push.ReScheduleAllLocalPush();

        // Each pair is a number of days and a text key: 3 gives 13 March at 18:00, counted from
        // the date of Evening and not from its hour.
        var expected = new[] { (3, "재방문 유도3"), (5, "재방문 유도5"), (7, "재방문 유도7"), (30, "재방문 유도30") }
            .Select(d => (Evening.Date.AddDays(d.Item1).AddHours(18), Text(d.Item2)));
        Assert.Equal(expected, _device.Scheduled.Select(n => (n.FireTime, n.Text)));
        Assert.All(_device.Scheduled, n => Assert.Equal("Plumora", n.Title));
        // The slot keeps the device's id as text. Index 2 is the seven-day reminder, third in the
        // order of scheduling.
        Assert.Equal(_device.Scheduled[2].Id.ToString(CultureInfo.InvariantCulture), _push.LocalPushDict[Define.GlobalLocalPush.ReOpen7]);

        // Scheduling into a slot that is taken replaces its reminder, so the count stays at 4
        // instead of growing to 5.
        _push.ScheduleReOpen7();
        var old = _device.Scheduled.Count;
        Assert.Equal(4, old);
        // The cancel is the last entry but one, which puts it ahead of the entry that the new
        // reminder left.
        Assert.Equal((NotificationEventKind.Cancelled, Evening.Date.AddDays(7).AddHours(18)), History.SkipLast(1).Last());
    }

    [Fact]
    public void After_the_tutorial_the_three_day_reminder_goes_and_a_used_kitchen_reminds_at_noon_tomorrow()
    {
        // Scheduled while the tutorial is still open, so that the full reschedule has an old
        // three-day reminder to take away.
        _push.ScheduleReOpen3();
        _state.IsTutorialComplete = true;
        _state.KitchenUseCount = 2;
        _push.ReScheduleAllLocalPush();

        Assert.DoesNotContain(_device.Scheduled, n => n.Text == Text("재방문 유도3"));
        Assert.Equal(Evening.Date.AddDays(1).AddHours(12), _device.Scheduled.Single(n => n.Text == Text("마녀의 주방 가능 알림")).FireTime);
        // With no use left to remind of, the call must still cancel what the earlier one
        // scheduled.
        _state.KitchenUseCount = 0;
        _push.ScheduleKitchen();
        Assert.DoesNotContain(_device.Scheduled, n => n.Text == Text("마녀의 주방 가능 알림"));
    }

    [Fact]
    public void A_reminder_for_the_night_or_the_past_is_dropped_and_the_earlier_one_still_cancelled()
    {
        _now = new DateTime(2026, 3, 10, 20, 0, 0);
        // This reminder, for 15 March at 18:00, is the one that must be left when everything else
        // has been dropped or cancelled.
        _push.ScheduleReOpen5();
        _state.TournamentSeasonEnd = new DateTime(2026, 3, 10, 15, 0, 0);
        _now = new DateTime(2026, 3, 10, 13, 0, 0);
        // The season's noon reminder has already passed at 13:00.
        _push.ScheduleTournamentEndPush();
        Assert.DoesNotContain(_device.Scheduled, n => n.Text == Text("토너먼트 시즌 종료 알림"));

        // The season end is unchanged; only the clock moved from 13:00 to 09:00, which puts the
        // same noon ahead again.
        _now = new DateTime(2026, 3, 10, 9, 0, 0);
        _push.ScheduleTournamentEndPush();
        Assert.Equal(new DateTime(2026, 3, 10, 12, 0, 0), _device.Scheduled.Single(n => n.Text == Text("토너먼트 시즌 종료 알림")).FireTime);

        // An exploration that ends at 23:30 gets nothing, and the noon one goes.
        _now = new DateTime(2026, 3, 10, 20, 0, 0);
        _state.ExplorationRemainTime = (int)TimeSpan.FromHours(3.5).TotalSeconds;
        _push.ScheduleExplorationPush();
        // Writes the noon reminder's id into the slot, so the next call surely has something to
        // cancel.
        _push.SetLocalPushDict(Define.GlobalLocalPush.TournamentEnd, _device.Scheduled.Single(n => n.Text == Text("토너먼트 시즌 종료 알림")).Id.ToString(CultureInfo.InvariantCulture));
        // Without a season end there is nothing new to schedule, yet the old reminder is cancelled
        // and its slot becomes null.
        _state.TournamentSeasonEnd = null;
        _push.ScheduleTournamentEndPush();
        Assert.Equal([Text("재방문 유도5")], _device.Scheduled.Select(n => n.Text));
        Assert.Null(_push.LocalPushDict[Define.GlobalLocalPush.Exploration]);
        Assert.Null(_push.LocalPushDict[Define.GlobalLocalPush.TournamentEnd]);
    }

    [Fact]
    public void With_the_alarm_off_an_egg_reminder_still_cancels_the_nests_earlier_one_and_schedules_nothing()
    {
        // The first argument is the nest's earlier id, null when there is none, and the second is
        // in seconds: 600 after 19:00 gives 19:10. The caller keeps the returned id for the next
        // call.
        var first = _push.ScheduleEggHatch(null, 600);
        Assert.Equal(Text(LocalPushManager.EggHatchKey), _device.Scheduled.Single().Text);
        Assert.Equal(Evening.AddMinutes(10), _device.Scheduled.Single().FireTime);

        Managers.Game.SetUserSettingAlarm(false);
        // Cancelling must not depend on the alarm setting. If the setting were checked first, the
        // reminder for 19:10 would still go off.
        Assert.Null(_push.ScheduleEggHatch(first, 900));
        Assert.Empty(_device.Scheduled);
    }

    [Fact]
    public void Without_permission_nothing_is_scheduled_and_the_slots_stay_empty()
    {
        // The constructor has already started a run with permission; this one replaces its device
        // and manager with a pair that never asked.
        Start(permission: false);
        _push.ReScheduleAllLocalPush();

        Assert.Empty(_device.Scheduled);
        // A slot without a reminder may hold null or an empty text, so both are accepted.
        Assert.All(_push.LocalPushDict.Values, id => Assert.True(string.IsNullOrEmpty(id)));
    }

    [Fact]
    public void Another_language_sends_an_empty_title_and_an_empty_app_open_text()
    {
        // The language is written straight into the saved settings. For this one the title and the
        // app-open text are empty, while the five-day text still comes from the table.
        _host.Prefs.SetString(UserSettingStore.SettingKey, JsonSerializer.Serialize(new Hatchery.Services.Data.UserSetting("ja-JP")));
        _push.ScheduleAppOpen();
        _push.ScheduleReOpen5();

        Assert.Equal([("", ""), ("", Text("재방문 유도5"))], _device.Scheduled.Select(n => (n.Title, n.Text)));
        Assert.Equal(Evening.Date.AddDays(3).AddHours(18), _device.Scheduled[0].FireTime);
    }

    [Fact]
    public void An_older_saved_table_is_completed_with_empty_slots_and_saved_again()
    {
        _host.Prefs.SetString("LocalPushKey", """{"Exploration":"12","Kitchen":""}""");
        // Reading the property is what completes the table and saves it, so it has to come before
        // the look into the prefs.
        var table = _push.LocalPushDict;

        Assert.Equal(Enum.GetValues<Define.GlobalLocalPush>(), table.Keys.Order());
        Assert.Equal("12", table[Define.GlobalLocalPush.Exploration]);
        Assert.Equal("", table[Define.GlobalLocalPush.ReOpen30]);
        Assert.Contains("ReOpen30", _host.Prefs.GetString("LocalPushKey"));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData(null)]
    public void An_id_that_is_no_number_or_zero_cancels_nothing(string? id)
    {
        // Gives the cancel something to lose: an unusable id taken for a real one could remove it.
        _push.ScheduleReOpen5();
        _push.CancelNotification(id);
        Assert.Single(_device.Scheduled);
    }

    [Fact]
    public void Ids_never_repeat_across_runs_and_a_later_run_cancels_what_an_earlier_one_scheduled()
    {
        _push.ScheduleReOpen5();
        var earlier = _push.LocalPushDict[Define.GlobalLocalPush.ReOpen5];

        // The new device loads from the same folder, and the slot table stays in the prefs of the
        // shared host, so the old id is still known.
        Start();
        _push.ScheduleReOpen30();
        Assert.NotEqual(earlier, _push.LocalPushDict[Define.GlobalLocalPush.ReOpen30]);
        _push.CancelAllNotifications();

        Assert.Empty(_device.Scheduled);
        // One cancel is for the reminder of the earlier run, the other for that of this run.
        Assert.Equal(2, _device.History.Count(e => e.Kind == NotificationEventKind.Cancelled));
        Assert.All(_push.LocalPushDict.Values, Assert.Null);
    }

    [Fact]
    public void A_package_series_with_no_pass_to_remind_of_cancels_the_old_ids_and_saves_the_empty_list()
    {
        var id = _push.ScheduleEggHatch(null, 600);
        // An egg reminder lends its id. The time text is no date, so the cancel has to work from
        // the id alone.
        _push.RewardPushList = [new PackagePushData { time = "old", id = id }];

        _push.SchedulePackageReward();

        Assert.Empty(_device.Scheduled);
        Assert.Equal("[]", _host.Prefs.GetString("RewardPushKey"));
    }

    [Fact]
    public void A_monthly_pass_reminds_at_noon_on_the_days_of_the_pass_still_ahead()
    {
        _now = new DateTime(2026, 3, 10, 13, 0, 0);
        // Gives 11 February at 08:00. Day 27 after it is today, whose noon has passed at 13:00,
        // which leaves days 28 and 29: 11 and 12 March.
        var bought = _now.Date.AddDays(-27).AddHours(8).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        _state.PackageProducts =
        [
            new Hatchery.Services.Data.PackageProduct { purchase_limit_type = "monthlyfee", lastest_purchase_at = bought },
            new Hatchery.Services.Data.PackageProduct { purchase_limit_type = "weekly", lastest_purchase_at = bought },
        ];

        _push.SchedulePackageReward();

        Assert.Equal([new DateTime(2026, 3, 11, 12, 0, 0), new DateTime(2026, 3, 12, 12, 0, 0)], _device.Scheduled.Select(n => n.FireTime));
        // The saved list keeps the device's ids in the order of scheduling; the next call needs
        // them to cancel these reminders.
        Assert.Equal(_device.Scheduled.Select(n => n.Id.ToString(CultureInfo.InvariantCulture)), _push.RewardPushList.Select(p => p.id));
        Assert.Contains(ReminderSchedule.DayText(new DateTime(2026, 3, 12)), _host.Prefs.GetString("RewardPushKey"));
    }

    [Fact]
    public void A_due_reminder_is_shown_on_the_desktop_only_while_the_game_is_not_in_front()
    {
        _push.ScheduleReOpen5();
        _push.ScheduleReOpen7();
        // On 16 March only the five-day reminder is due. It is used up without being shown, so the
        // delivery on 18 March shows the seven-day one alone.
        _device.Deliver(Evening.AddDays(6), inForeground: true);
        _device.Deliver(Evening.AddDays(8), inForeground: false);

        Assert.Equal([("Plumora", Text("재방문 유도7"))], _shown);
        Assert.Empty(_device.Scheduled);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Lets a test set each fact the manager asks about, while texts and routines go to the real
    /// hub.
    /// </summary>
    private sealed class State : IReminderContext
    {
        public int ExplorationRemainTime { get; set; }
        public DateTime? TournamentSeasonEnd { get; set; }
        public bool IsTutorialComplete { get; set; }
        public int KitchenUseCount { get; set; }
        public bool IsUserFirstSet { get; set; }
        public IReadOnlyList<Hatchery.Services.Data.PackageProduct>? PackageProducts { get; set; }

        public string GetString(string key, string table) => Managers.Localization.GetString(key, table);
        public void StartRoutine(IEnumerator routine) => Managers.Instance.StartRoutine(routine);
    }
}

public class ReminderScheduleTests
{
    [Fact]
    public void A_pass_bought_27_days_ago_reminds_only_on_its_28th_and_29th_day_and_two_passes_of_one_day_remind_once()
    {
        var now = new DateTime(2026, 3, 10, 13, 0, 0);
        var bought = now.Date.AddDays(-27).AddHours(8);

        // The second purchase is three hours later on the same day, so both passes ask for the
        // same two noons and each noon appears once.
        Assert.Equal([now.Date.AddDays(1).AddHours(12), now.Date.AddDays(2).AddHours(12)], ReminderSchedule.MonthlyFee([bought, bought.AddHours(3)], now));
        Assert.Empty(ReminderSchedule.MonthlyFee([DateTime.MinValue], now));
    }

    /// <summary>
    /// The minute is 59 in each row, which shows that the hour alone decides: 08:59 is still quiet
    /// and 21:59 is not yet.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(21, false)]
    [InlineData(22, true)]
    public void Nothing_is_sent_from_ten_at_night_to_nine_in_the_morning(int hour, bool quiet) =>
        Assert.Equal(quiet, ReminderSchedule.IsQuietHour(new DateTime(2026, 3, 10, hour, 59, 0)));
}
