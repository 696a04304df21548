namespace Hatchery.Server.Rules;

/// <summary>The prices of skipping a wait, on the server's remaining time.</summary>
public static class Costs
{
    /// <summary>10 shillings per started minute: early hatching, paid care, paid opponent refresh.</summary>
    public static int Shillings(int remainingSeconds) => 10 * StartedMinutes(remainingSeconds);

    /// <summary>1 ruby per started minute: finishing an exploration now.</summary>
    public static int Rubies(int remainingSeconds) => StartedMinutes(remainingSeconds);

    public const int GardenUnlockRubies = 20;
    public const int PaidCookingShillings = 5000;

    private static int StartedMinutes(int seconds) => seconds <= 0 ? 0 : (seconds + 59) / 60;
}
