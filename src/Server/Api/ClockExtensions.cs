namespace Hatchery.Server.Api;

public static class ClockExtensions
{
    /// <summary>The server's now as stored: Unix milliseconds.</summary>
    public static long NowMillis(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
