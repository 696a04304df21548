using System.Runtime.InteropServices;

namespace Hatchery.Engine.MonoGame.Hosting;

/// <summary>
/// Sets variables that native libraries read with getenv. On Unix .NET keeps its own copy of the
/// environment, so SDL would not see a variable set through <see cref="Environment"/>.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows() && SetEnv(name, value, 1) != 0)
            throw new InvalidOperationException($"Could not set {name} for native libraries.");
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
