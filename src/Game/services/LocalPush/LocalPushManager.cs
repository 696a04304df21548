namespace Hatchery.Services.LocalPush;

/// <summary>Local notifications. Minimal until they are built: nothing is scheduled.</summary>
public sealed class LocalPushManager
{
    public void Init() { }

    public void ScheduleAppOpen() { }

    public void ReScheduleAllLocalPush() { }
}
