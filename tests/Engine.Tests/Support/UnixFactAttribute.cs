namespace Hatchery.Engine.Tests.Support;

/// <summary>A test of Unix file modes: skipped, with the reason, where the system has none.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no Unix file modes; files there take the user profile's access list.";
    }
}
