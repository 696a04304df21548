namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>The server's clock: real time plus an offset a test can move forward.</summary>
public sealed class ShiftedClock : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Offset;
}
