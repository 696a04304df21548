namespace Hatchery;

/// <summary>Static data tables. Minimal until they are built.</summary>
public sealed class StaticDataManager
{
}
