namespace Hatchery.Engine.Timing;

/// <summary>A source of monotonic seconds. The host reads it once per frame.</summary>
public interface IClock
{
    double Seconds { get; }
}
