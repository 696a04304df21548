namespace Hatchery;

/// <summary>Analytics. Minimal until analytics are built.</summary>
public sealed class AnalyticsManager
{
    public void Init() { }
}
