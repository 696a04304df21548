namespace Hatchery.Core;

/// <summary>
/// The game server's clock as the client sees it: the time of the last reply and how far it ran
/// ahead of the device's clock then. Every remaining-time rule reads the difference.
/// </summary>
public sealed class ServerClock
{
    private const string Tag = "GameManager";

    private DateTime _serverTime = DateTime.MinValue;

    /// <summary>Server time minus the device's local time when the server time was last reported.</summary>
    public TimeSpan ServerTimeDiff { get; set; } = TimeSpan.Zero;

    public DateTime ServerTime
    {
        get => _serverTime;
        set
        {
            _serverTime = value;
            var now = DateTime.Now;
            ServerTimeDiff = value - now;
            Log.Info(Tag, $"Server time {value:O}");
            Log.Info(Tag, $"Local time {now:O}");
            Log.Info(Tag, $"Difference {ServerTimeDiff}");
        }
    }
}
