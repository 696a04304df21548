namespace Hatchery.Platform.Notifications;

/// <summary>One notification waiting for its time, by the id the service gave it.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Text, DateTime FireTime, string Channel);
