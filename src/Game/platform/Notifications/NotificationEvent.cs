namespace Hatchery.Platform.Notifications;

/// <summary>What happened to the schedule: a notification scheduled, cancelled, or fired at its time.</summary>
public sealed record NotificationEvent(NotificationEventKind Kind, int Id, string Text, DateTime FireTime);

public enum NotificationEventKind { Scheduled = 0, Cancelled = 1, Fired = 2 }
