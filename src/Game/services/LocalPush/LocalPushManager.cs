using System.Globalization;
using System.Text.Json;
using Hatchery.Services.Data;
using Hatchery.Platform.Notifications;

namespace Hatchery.Services.LocalPush;

/// <summary>
/// The game's reminders on the device's local notifications: an exploration's end, the tournament season's end,
/// re-open reminders, the kitchen, a ready egg, the monthly pass, and opening the app before the first sign-in. Each
/// kind keeps the id of its notification in a saved table, so the next change of the game state can cancel and
/// replace it. Nothing is sent with the alarm off, at night, in the past, or without permission.
/// </summary>
public sealed class LocalPushManager
{
    private const string Tag = "LocalPushManager";
    public const string ChannelId = "default channel";
    public const string ChannelGroupId = "Main";
    public const string ProductTitle = "Plumora";
    public const string EggHatchKey = "부화 가능 알림";
    private const string Table = "UITable";

    private static readonly Dictionary<string, string> AppOpenTexts = new()
    {
        ["ko-KR"] = "슬라임의 세계가 당신을 기다리고 있어요! Plumora에서 마법 연구를 시작해보세요.",
        ["en-US"] = "The world of slime is waiting for you! Start your magical research in Plumora.",
    };

    private readonly EngineHost _host;
    private readonly UserSettingStore _settings;
    private readonly ILocalNotifications _notifications;
    private readonly IReminderContext _state;
    private readonly Func<DateTime> _now;
    private NotificationPermission _permissionStatus = NotificationPermission.Pending;
    private readonly string _localPushKey = "LocalPushKey";
    private readonly string _rewardPushKey = "RewardPushKey";
    private Dictionary<Define.GlobalLocalPush, string?>? _localPushDict;
    private List<PackagePushData>? _rewardPushList;

    /// <param name="now">The device's local time.</param>
    public LocalPushManager(EngineHost host, UserSettingStore settings, ILocalNotifications notifications, IReminderContext state, Func<DateTime> now)
    {
        _host = host;
        _settings = settings;
        _notifications = notifications;
        _state = state;
        _now = now;
    }

    public NotificationPermission PermissionStatus => _permissionStatus;

    /// <summary>The id of each kind's notification; empty or none means none. Loaded on first use, completed and saved.</summary>
    public Dictionary<Define.GlobalLocalPush, string?> LocalPushDict
    {
        get
        {
            if (_localPushDict != null) return _localPushDict;
            var prefs = _host.Prefs;
            var loaded = prefs.HasKey(_localPushKey) ? Read<Dictionary<Define.GlobalLocalPush, string?>>(prefs.GetString(_localPushKey)) : null;
            _localPushDict = loaded ?? new Dictionary<Define.GlobalLocalPush, string?>();
            foreach (var kind in Enum.GetValues<Define.GlobalLocalPush>()) _localPushDict.TryAdd(kind, "");
            LocalPushDict = _localPushDict;
            return _localPushDict;
        }
        set
        {
            _localPushDict = value;
            _host.Prefs.SetString(_localPushKey, JsonSerializer.Serialize(value, SavedJson.Options));
        }
    }

    /// <summary>The scheduled monthly-pass reminders; loaded on first use, a new list saved at once.</summary>
    public List<PackagePushData> RewardPushList
    {
        get
        {
            if (_rewardPushList != null) return _rewardPushList;
            var prefs = _host.Prefs;
            var loaded = prefs.HasKey(_rewardPushKey) ? Read<List<PackagePushData>>(prefs.GetString(_rewardPushKey)) : null;
            if (loaded != null) return _rewardPushList = loaded;
            RewardPushList = new List<PackagePushData>();
            return _rewardPushList!;
        }
        set
        {
            _rewardPushList = value;
            _host.Prefs.SetString(_rewardPushKey, JsonSerializer.Serialize(value, SavedJson.Options));
        }
    }

    public void Init()
    {
        Log.Info(Tag, "Init");
        _state.StartRoutine(RequestNotificationPermission());
    }

    /// <summary>Asks for permission, then registers the channel group and channel whatever the answer.</summary>
    public IEnumerator RequestNotificationPermission()
    {
        _notifications.RequestPermission();
        while (_notifications.Permission == NotificationPermission.Pending) yield return null;
        _permissionStatus = _notifications.Permission;
        Log.Info(Tag, "RequestNotificationPermission: " + _permissionStatus);
        _notifications.RegisterChannelGroup(ChannelGroupId, "Main notifications");
        _notifications.RegisterChannel(ChannelId, ChannelId, "Generic notifications", ChannelGroupId);
    }

    /// <summary>Schedules one notification; its id, or none when the rules or the platform refused it.</summary>
    public string? SendNotification(string content, DateTime time, string channelId)
    {
        var setting = _settings.UserSetting;
        var title = TitleFor(setting.language);
        if (!setting.alarm)
        {
            Log.Info(Tag, "알림을 꺼놨어요!");
            return null;
        }
        if (ReminderSchedule.IsQuietHour(time))
        {
            Log.Info(Tag, "밤에는 푸시알림을 보내면 안돼요!");
            return null;
        }
        // A time already past would fire at once on some platforms.
        if (time <= _now())
        {
            Log.Info(Tag, $"The time {time:O} has passed; nothing is sent.");
            return null;
        }
        Log.Info(Tag, $"Local Push Send Title: {title} Content: {content} Time: {time}");
        if (_permissionStatus != NotificationPermission.Allowed)
        {
            Log.Info(Tag, "Allow Notification Permission First!");
            return null;
        }
        try
        {
            return _notifications.Schedule(title, content, time, channelId).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e)
        {
            Log.Error(Tag, "LocalPushManager SendNotification Error : " + e.Message);
            return null;
        }
    }

    /// <summary>Cancels a notification by its id; a text that is no id, or 0, cancels nothing.</summary>
    public void CancelNotification(string? id)
    {
        Log.Info(Tag, "Cancel Notification: " + id);
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value != 0) _notifications.Cancel(value);
    }

    public void CancelAllNotifications()
    {
        Log.Info(Tag, "Cancel All Notifications");
        _notifications.CancelAll();
        DeleteAllLocalPush();
    }

    public void DeleteAllLocalPush()
    {
        foreach (var kind in Enum.GetValues<Define.GlobalLocalPush>()) SetLocalPushDict(kind, null);
    }

    public void SetLocalPushDict(Define.GlobalLocalPush type, string? value)
    {
        var table = LocalPushDict;
        table[type] = value;
        LocalPushDict = table;
    }

    public void ScheduleExplorationPush()
    {
        var remain = _state.ExplorationRemainTime;
        if (remain > 0) Replace(Define.GlobalLocalPush.Exploration, "탐사 완료 알림", _now().AddSeconds(remain));
        else Cancel(Define.GlobalLocalPush.Exploration);
    }

    public void ScheduleTournamentEndPush()
    {
        if (_state.TournamentSeasonEnd is { } end && end > _now())
            Replace(Define.GlobalLocalPush.TournamentEnd, "토너먼트 시즌 종료 알림", ReminderSchedule.SeasonEnd(end));
        else Cancel(Define.GlobalLocalPush.TournamentEnd);
    }

    /// <summary>Reminds an install that never signed in to open the game; the first sign-in cancels it.</summary>
    public void ScheduleAppOpen()
    {
        if (_state.IsUserFirstSet)
        {
            Cancel(Define.GlobalLocalPush.AppOpen);
            return;
        }
        var text = AppOpenTexts.GetValueOrDefault(_settings.UserSetting.language, "");
        ReplaceWithText(Define.GlobalLocalPush.AppOpen, text, ReminderSchedule.EveningAfter(_now(), 3));
    }

    public void ScheduleReOpen3()
    {
        if (_state.IsTutorialComplete) Cancel(Define.GlobalLocalPush.ReOpen3);
        else Replace(Define.GlobalLocalPush.ReOpen3, "재방문 유도3", ReminderSchedule.EveningAfter(_now(), 3));
    }

    public void ScheduleReOpen5() => Replace(Define.GlobalLocalPush.ReOpen5, "재방문 유도5", ReminderSchedule.EveningAfter(_now(), 5));

    public void ScheduleReOpen7() => Replace(Define.GlobalLocalPush.ReOpen7, "재방문 유도7", ReminderSchedule.EveningAfter(_now(), 7));

    public void ScheduleReOpen30() => Replace(Define.GlobalLocalPush.ReOpen30, "재방문 유도30", ReminderSchedule.EveningAfter(_now(), 30));

    public void ScheduleKitchen()
    {
        if (_state.KitchenUseCount != 0) Replace(Define.GlobalLocalPush.Kitchen, "마녀의 주방 가능 알림", ReminderSchedule.KitchenAgain(_now()));
        else Cancel(Define.GlobalLocalPush.Kitchen);
    }

    /// <summary>Rebuilds the monthly-pass reminders: noon of every day of the pass still ahead, one a day.</summary>
    public void SchedulePackageReward()
    {
        foreach (var entry in RewardPushList)
        {
            if (!string.IsNullOrEmpty(entry.id)) CancelNotification(entry.id);
        }
        // Saved at once, so no later run cancels the same ids again: a reused id would take another reminder with it.
        RewardPushList = new List<PackagePushData>();
        var passes = _state.PackageProducts?.Where(p => p.PurchaseLimitType == Define.PurchaseLimitType.monthlyfee).ToList();
        if (passes == null || passes.Count == 0) return;
        var text = Text("월정액 알림");
        var series = new List<PackagePushData>();
        foreach (var day in ReminderSchedule.MonthlyFee(passes.Select(p => p.LatestPurchaseAt), _now()))
            series.Add(new PackagePushData { time = ReminderSchedule.DayText(day), id = SendNotification(text, day, ChannelId) });
        RewardPushList = series;
    }

    /// <summary>Cancels the nest's earlier reminder and schedules "the egg is ready" for its hatching time; the new id, or none.</summary>
    public string? ScheduleEggHatch(string? beforeId, int remainTime)
    {
        if (!string.IsNullOrEmpty(beforeId)) CancelNotification(beforeId);
        return SendNotification(Text(EggHatchKey), _now().AddSeconds(remainTime), ChannelId);
    }

    /// <summary>Every table rule and the package series, as after a sign-in.</summary>
    public void ReScheduleAllLocalPush()
    {
        ScheduleExplorationPush();
        ScheduleTournamentEndPush();
        SchedulePackageReward();
        ScheduleReOpen3();
        ScheduleReOpen5();
        ScheduleReOpen7();
        ScheduleReOpen30();
        ScheduleKitchen();
    }

    private void Replace(Define.GlobalLocalPush kind, string key, DateTime time) => ReplaceWithText(kind, Text(key), time);

    private void ReplaceWithText(Define.GlobalLocalPush kind, string text, DateTime time)
    {
        Cancel(kind);
        SetLocalPushDict(kind, SendNotification(text, time, ChannelId));
    }

    private void Cancel(Define.GlobalLocalPush kind)
    {
        var id = LocalPushDict.GetValueOrDefault(kind);
        if (string.IsNullOrEmpty(id)) return;
        CancelNotification(id);
        SetLocalPushDict(kind, null);
    }

    private static string TitleFor(string language) => AppOpenTexts.ContainsKey(language) ? ProductTitle : "";

    private string Text(string key) => _state.GetString(key, Table);

    private static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, SavedJson.Options);
        }
        catch (JsonException e)
        {
            Log.Warning(Tag, $"A saved value could not be read ({e.Message}); it starts anew.");
            return null;
        }
    }
}
