namespace Hatchery.Game.Tutorial;

/// <summary>
/// The first-run tutorial. Minimal until the tutorial is built: it is complete once the server's wallet says so, and
/// it has no steps of its own yet, so nothing waits for a step and nothing is held back by one.
/// </summary>
public sealed class TutorialManager
{
    /// <summary>The signed-in player's wallet says the tutorial was finished.</summary>
    public bool IsTutorialComplete => Managers.Auth.User?.userwallet?.is_complete_tutorial == true;

    public Define.TutorialStep TutorialStep => Define.TutorialStep.None;

    public void Init(Action? callback) => callback?.Invoke();

    public void Next() { }

    public void Restart() { }
}
