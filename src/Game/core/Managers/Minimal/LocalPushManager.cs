namespace Hatchery;

/// <summary>Local notifications. Minimal until they are built.</summary>
public sealed class LocalPushManager
{
    public void Init() { }
}
