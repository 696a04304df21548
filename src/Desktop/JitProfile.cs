using System.Runtime;

namespace Hatchery.Desktop;

/// <summary>
/// Records which methods the start-up compiles, in the data folder, and on the next start compiles them on other
/// cores ahead of the main thread's need (the runtime's multicore JIT).
/// </summary>
internal static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataDir)
    {
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
    }
}
