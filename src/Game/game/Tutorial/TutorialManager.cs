namespace Hatchery.Game.Tutorial;

/// <summary>The first-run tutorial. Minimal until the tutorial is built: whether it is complete, and no saved step to read.</summary>
public sealed class TutorialManager
{
    public bool IsTutorialComplete { get; set; }

    public void Init(Action? callback) => callback?.Invoke();
}
