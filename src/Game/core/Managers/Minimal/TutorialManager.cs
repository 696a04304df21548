namespace Hatchery;

/// <summary>The first-run tutorial. Minimal until the tutorial is built.</summary>
public sealed class TutorialManager
{
}
