namespace Hatchery.Platform.Ads;

/// <summary>How a played stand-in ad ended.</summary>
public enum StandInAdOutcome
{
    /// <summary>Watched to the end: the reward was earned.</summary>
    Completed,
    /// <summary>Closed before the end: no reward.</summary>
    ClosedEarly,
    /// <summary>The ad could not be put on the screen.</summary>
    FailedToOpen,
}
