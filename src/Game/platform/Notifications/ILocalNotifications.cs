namespace Hatchery.Platform.Notifications;

/// <summary>The device's local notifications: permission, channels, and notifications scheduled and cancelled by id.</summary>
public interface ILocalNotifications
{
    NotificationPermission Permission { get; }

    /// <summary>Asks the player; <see cref="Permission"/> stays pending until the answer.</summary>
    void RequestPermission();

    void RegisterChannelGroup(string id, string name);

    void RegisterChannel(string id, string name, string description, string groupId);

    /// <summary>Schedules a notification that is not shown while the game is in front; returns its id (never 0).</summary>
    int Schedule(string title, string text, DateTime fireTime, string channelId);

    /// <summary>Cancels a notification, scheduled or already shown; an unknown id does nothing.</summary>
    void Cancel(int id);

    void CancelAll();
}
