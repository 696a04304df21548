namespace Hatchery.Game.Tutorial;

/// <summary>
/// The first-run tutorial. Minimal until the tutorial is built: it is complete once the server's wallet says so, and
/// it has no steps of its own yet, so nothing waits for a step and nothing is held back by one.
/// </summary>
public sealed class TutorialManager
{
    private readonly Func<Data.User?> _user;
    private Action<Define.TutorialStep>? _onChangeStep;

    /// <param name="user">The signed-in player, none before sign-in.</param>
    public TutorialManager(Func<Data.User?> user) => _user = user;

    /// <summary>The signed-in player's wallet says the tutorial was finished.</summary>
    public bool IsTutorialComplete => _user()?.userwallet?.is_complete_tutorial == true;

    public Define.TutorialStep TutorialStep => Define.TutorialStep.None;

    public void Init(Action? callback) => callback?.Invoke();

    public void Next() { }

    /// <summary>Listeners of the step; with no steps yet, nothing is raised.</summary>
    public void AddOnChangeTutorialStep(Action<Define.TutorialStep> listener) => _onChangeStep += listener;

    public void RemoveOnChangeTutorialStep(Action<Define.TutorialStep> listener) => _onChangeStep -= listener;

    public void Restart() { }
}
