namespace Hatchery.Platform.Notifications;

/// <summary>Where the request to show notifications stands; only <see cref="Allowed"/> lets them be scheduled.</summary>
public enum NotificationPermission { Pending = 0, Allowed = 1, Denied = 2 }
