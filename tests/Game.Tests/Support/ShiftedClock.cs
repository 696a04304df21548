namespace Hatchery.Game.Tests.Support;

/// <summary>The server's clock: real time plus an offset a test moves forward.</summary>
public sealed class ShiftedClock : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Offset;
}
