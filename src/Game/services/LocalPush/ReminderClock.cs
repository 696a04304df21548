namespace Hatchery.Services.LocalPush;

/// <summary>
/// The device's local time the reminders are scheduled by, when a host registers one; without it the hub reads the
/// machine's clock. Quiet hours depend on the hour of day, so a host that must not depend on when it runs sets its own.
/// </summary>
public sealed record ReminderClock(Func<DateTime> Now);
