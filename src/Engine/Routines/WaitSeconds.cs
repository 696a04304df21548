namespace Hatchery.Engine.Routines;

/// <summary>Waits a number of scaled seconds (stands still while time is paused).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
