namespace Hatchery.Server.Rules;

/// <summary>
/// The server's view of a timer: what is left of a start plus a duration, and when it counts as due.
/// The client's countdown ends a second after the server's, and device clocks drift, so "due" allows a few seconds.
/// </summary>
public static class Countdown
{
    public const int ToleranceSeconds = 5;

    /// <summary>Whole seconds left, rounded up; 0 when over.</summary>
    public static int Remaining(long startMillis, long durationSeconds, long nowMillis)
    {
        var left = startMillis + durationSeconds * 1000 - nowMillis;
        return left <= 0 ? 0 : (int)((left + 999) / 1000);
    }

    public static bool IsDue(long startMillis, long durationSeconds, long nowMillis) =>
        Remaining(startMillis, durationSeconds, nowMillis) <= ToleranceSeconds;

    /// <summary>Whole seconds since <paramref name="startMillis"/>, rounded down.</summary>
    public static long Elapsed(long startMillis, long nowMillis) => Math.Max(0, (nowMillis - startMillis) / 1000);
}
