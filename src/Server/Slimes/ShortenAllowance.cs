using Hatchery.Server.Rules;

namespace Hatchery.Server.Slimes;

/// <summary>
/// Ad shortenings of one timer: a number per day (or per timer), 180 seconds apart, 900 seconds each.
/// </summary>
public sealed class ShortenAllowance
{
    public const int Seconds = 900;
    public const int PauseSeconds = 180;

    public string Day { get; set; } = "";
    public int Used { get; set; }
    public long? LastestAdWatchedAt { get; set; }

    public int Left(int perPeriod, string today) => Day == today ? Math.Max(0, perPeriod - Used) : perPeriod;

    /// <summary>Why a shortening is refused now, or null when it may go ahead.</summary>
    public string? Refusal(int perPeriod, string today, bool usesTicket, long nowMillis)
    {
        if (Left(perPeriod, today) == 0)
            return "no shortenings left";
        if (!usesTicket && LastestAdWatchedAt is { } last && Countdown.Remaining(last, PauseSeconds, nowMillis) > 0)
            return "the last ad was less than 180 seconds ago";
        return null;
    }

    public void Use(string today, long nowMillis)
    {
        if (Day != today)
        {
            Day = today;
            Used = 0;
        }
        Used++;
        LastestAdWatchedAt = nowMillis;
    }
}
