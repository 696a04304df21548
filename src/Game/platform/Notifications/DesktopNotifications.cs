using System.Diagnostics;
using System.Text.Json;
using Hatchery.Engine.Storage;

namespace Hatchery.Platform.Notifications;

/// <summary>
/// The desktop stand-in for local notifications. The schedule is kept in a file of the data folder, so a later run
/// can cancel what an earlier one scheduled, and ids never repeat across runs; the host writes it at the end of a frame
/// that changed it and when it closes, so a frame's changes cost one write (<see cref="Save"/> writes at once). Every change is logged and recorded
/// in <see cref="History"/>. A notification whose time comes while the game runs in front is dropped, as on a phone;
/// in the background it is shown on the desktop; one whose time passed while the game was closed is logged.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IFrameSystem
{
    private const string Tag = "LocalNotifications";
    public const string FileName = "local-notifications.json";
    private const string NextIdKey = "next_id";
    private const string ScheduleKey = "scheduled";

    private readonly SaveStore _store;
    private readonly List<ScheduledNotification> _scheduled;
    private readonly List<NotificationEvent> _history = new();
    private readonly Action<string, string> _show;
    private double _nextCheck;

    public DesktopNotifications(string dataFolder, DateTime now, Action<string, string>? show = null)
    {
        _store = new SaveStore(Path.Combine(dataFolder, FileName));
        _show = show ?? NotifySend;
        _scheduled = Read(_store.GetString(ScheduleKey, "[]"));
        foreach (var missed in _scheduled.Where(n => n.FireTime <= now).ToList())
        {
            Log.Info(Tag, $"#{missed.Id} came due while the game was closed: {missed.Text}");
            _scheduled.Remove(missed);
            Keep();
        }
    }

    /// <summary>The host's notifications: the one registered, else a desktop stand-in over its data folder that fires on its frames.</summary>
    public static ILocalNotifications Of(EngineHost host)
    {
        if (host.Services.TryGet<ILocalNotifications>(out var registered)) return registered;
        var desktop = new DesktopNotifications(host.Application.PersistentDataPath, DateTime.Now);
        host.KeepSaved(desktop._store);
        host.Services.Register<ILocalNotifications>(desktop);
        host.AddSystem(FramePhase.Update, desktop);
        return desktop;
    }

    public NotificationPermission Permission { get; private set; } = NotificationPermission.Pending;
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;
    /// <summary>Every schedule, cancel and firing of this run, in order.</summary>
    public IReadOnlyList<NotificationEvent> History => _history;

    // The desktop has no prompt: notifications are allowed.
    public void RequestPermission() => Permission = NotificationPermission.Allowed;

    public void RegisterChannelGroup(string id, string name) => Log.Info(Tag, $"Channel group {id} ({name})");

    public void RegisterChannel(string id, string name, string description, string groupId) =>
        Log.Info(Tag, $"Channel {id} ({name}: {description}) in {groupId}");

    public int Schedule(string title, string text, DateTime fireTime, string channelId)
    {
        var id = Math.Max(1, _store.GetInt(NextIdKey, 1));
        _store.SetInt(NextIdKey, id + 1);
        var notification = new ScheduledNotification(id, title, text, fireTime, channelId);
        _scheduled.Add(notification);
        Keep();
        _history.Add(new NotificationEvent(NotificationEventKind.Scheduled, id, text, fireTime));
        Log.Info(Tag, $"Scheduled #{id} for {fireTime:yyyy-MM-dd HH:mm:ss}: {text}");
        return id;
    }

    public void Cancel(int id)
    {
        var index = _scheduled.FindIndex(n => n.Id == id);
        if (index < 0) return;
        var notification = _scheduled[index];
        _scheduled.RemoveAt(index);
        Keep();
        _history.Add(new NotificationEvent(NotificationEventKind.Cancelled, id, notification.Text, notification.FireTime));
        Log.Info(Tag, $"Cancelled #{id}: {notification.Text}");
    }

    public void CancelAll()
    {
        foreach (var notification in _scheduled.ToList()) Cancel(notification.Id);
        Log.Info(Tag, "Cancelled all");
    }

    // Once a second is enough for times given to the second.
    public void Run(EngineHost host)
    {
        var time = host.Time.RealtimeSinceStartup;
        if (time < _nextCheck) return;
        _nextCheck = time + 1;
        if (_scheduled.Count > 0) Deliver(DateTime.Now, host.Application.IsFocused && !host.Application.IsPaused);
    }

    /// <summary>Fires what has come due: shown on the desktop only while the game is not in front.</summary>
    public void Deliver(DateTime now, bool inForeground)
    {
        for (var i = _scheduled.Count - 1; i >= 0; i--)
        {
            var notification = _scheduled[i];
            if (notification.FireTime > now) continue;
            _scheduled.RemoveAt(i);
            Keep();
            _history.Add(new NotificationEvent(NotificationEventKind.Fired, notification.Id, notification.Text, notification.FireTime));
            Log.Info(Tag, $"#{notification.Id} is due{(inForeground ? ", not shown while the game is in front" : "")}: {notification.Text}");
            if (!inForeground) _show(notification.Title, notification.Text);
        }
    }

    /// <summary>Writes the schedule now if it changed; false when the write failed.</summary>
    public bool Save() => _store.Save();

    private void Keep() => _store.SetString(ScheduleKey, JsonSerializer.Serialize(_scheduled, PlatformJson.Options));

    private static List<ScheduledNotification> Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(text, PlatformJson.Options) ?? new();
        }
        catch (JsonException e)
        {
            Log.Warning(Tag, $"The saved schedule could not be read ({e.Message}); it starts empty.");
            return new();
        }
    }

    private static void NotifySend(string title, string text)
    {
        try
        {
            var start = new ProcessStartInfo("notify-send") { UseShellExecute = false };
            start.ArgumentList.Add(title.Length > 0 ? title : " ");
            start.ArgumentList.Add(text);
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info(Tag, "No desktop notifications here: " + text);
        }
    }
}
