namespace Hatchery.Dev.TestScenes;

/// <summary>Clears every scheduled local notification.</summary>
public sealed class LocalPushTest : Behaviour
{
    public void CancelAllPush() => Managers.LocalPush.CancelAllNotifications();

    public void SendPushAfter1Minute() { }
}
