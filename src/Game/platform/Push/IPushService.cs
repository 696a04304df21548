namespace Hatchery.Platform.Push;

/// <summary>What the push service's start-up check found.</summary>
public enum PushAvailability
{
    Available,
    Unavailable,
}

/// <summary>
/// The platform's push service: the start-up check of what it needs on the device, and the event that hands out this
/// device's token (the first one, and each renewal). Its answers come on any thread.
/// </summary>
public interface IPushService
{
    void CheckAvailability(Action<PushAvailability> onChecked);

    event Action<string>? TokenReceived;
}
