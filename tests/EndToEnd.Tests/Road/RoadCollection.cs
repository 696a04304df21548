namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>The road tests read the process-wide log, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RoadCollection
{
    public const string Name = "Road";
}
