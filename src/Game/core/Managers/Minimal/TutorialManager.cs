namespace Hatchery;

/// <summary>The first-run tutorial. Minimal until the tutorial is built: whether it is complete.</summary>
public sealed class TutorialManager
{
    public bool IsTutorialComplete { get; set; }
}
