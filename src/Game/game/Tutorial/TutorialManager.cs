using Hatchery.Platform.Analytics;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tutorial;

/// <summary>
/// The first-run tutorial's step, kept in the save store under "Tutorial" and raised to its listeners at every write;
/// the triggers on the screens and world objects show the overlay when their step comes. The tutorial is complete once
/// the server's wallet says so, which the completion request at the last step brings about.
/// </summary>
public sealed class TutorialManager
{
    private const string Tag = "TutorialManager";
    public const string TutorialKey = "Tutorial";
    public const string CompletePath = "/v1/management/tutorial/";

    private readonly ITutorialContext _context;
    private readonly string _tutorialKey = TutorialKey;
    private Define.TutorialStep _tutorialStep;
    private readonly List<Action<Define.TutorialStep>> _onChangeTutorialStep = new();
    private UI_Tutorial? _uiTutorial;

    public TutorialManager(ITutorialContext context) => _context = context;

    /// <summary>The overlay's dim texture, made once by the overlay and kept here for a later overlay.</summary>
    public Texture? TutorialTexture { get; set; }

    /// <summary>The steps whose trigger has already acted in this process.</summary>
    public Dictionary<Define.TutorialStep, bool> IsInvokedDict { get; } = new();

    /// <summary>The overlay; none until first needed and after the tutorial is complete.</summary>
    public UI_Tutorial? UITutorial
    {
        get => _uiTutorial is { IsDestroyed: false } ui ? ui : null;
        set => _uiTutorial = value;
    }

    /// <summary>The saved step, read on every read; a missing key is saved as None.</summary>
    public Define.TutorialStep TutorialStep
    {
        get
        {
            var prefs = _context.Prefs;
            if (!prefs.HasKey(_tutorialKey))
            {
                prefs.SetInt(_tutorialKey, (int)Define.TutorialStep.None);
                return _tutorialStep = Define.TutorialStep.None;
            }
            return _tutorialStep = (Define.TutorialStep)prefs.GetInt(_tutorialKey);
        }
        set
        {
            _tutorialStep = value;
            _context.Prefs.SetInt(_tutorialKey, (int)value);
            Raise(value);
        }
    }

    /// <summary>The signed-in player's wallet says the tutorial was finished.</summary>
    public bool IsTutorialComplete => _context.User?.userwallet?.is_complete_tutorial == true;

    /// <summary>
    /// Reads the saved step and keeps where a returning player resumes: past the care steps, at the growth dialogs;
    /// otherwise from the start, so hatching and caring are played again whole.
    /// </summary>
    public void Init(Action? callback)
    {
        var prefs = _context.Prefs;
        if (prefs.HasKey(_tutorialKey)) Log.Info(Tag, "Tutorial Init1 : " + (Define.TutorialStep)prefs.GetInt(_tutorialKey));
        var saved = prefs.HasKey(_tutorialKey) ? (Define.TutorialStep)prefs.GetInt(_tutorialKey) : Define.TutorialStep.None;
        _tutorialStep = saved > Define.TutorialStep.OnClick_CareItem ? Define.TutorialStep.Dialog_GrowthInfo : Define.TutorialStep.None;
        prefs.SetInt(_tutorialKey, (int)_tutorialStep);
        Log.Info(Tag, "Tutorial Init2 : " + _tutorialStep);
        callback?.Invoke();
    }

    /// <summary>A new account starts over: every step may show again, from None, without an event.</summary>
    public void ResetTutorial()
    {
        IsInvokedDict.Clear();
        _tutorialStep = Define.TutorialStep.None;
        _context.Prefs.SetInt(_tutorialKey, (int)Define.TutorialStep.None);
    }

    public void Next() => TutorialStep = TutorialStep + 1;

    /// <summary>Raises the stored step again without changing it, for a scene whose triggers were not there before.</summary>
    public void Restart() => Raise(TutorialStep);

    public void AddOnChangeTutorialStep(Action<Define.TutorialStep> listener) => _onChangeTutorialStep.Add(listener);

    /// <summary>Removes the listener of the same object and method, also when made anew.</summary>
    public void RemoveOnChangeTutorialStep(Action<Define.TutorialStep> listener) => _onChangeTutorialStep.Remove(listener);

    /// <summary>The overlay, shown again when it exists, otherwise made from its template.</summary>
    public UI_Tutorial? GetTutorialUI()
    {
        if (UITutorial is { } existing)
        {
            existing.GameObject.SetActive(true);
            return existing;
        }
        return UITutorial = _context.CreateTutorialUI();
    }

    /// <summary>
    /// The scene of the triggers is left: the overlay goes, and the step it was showing may show again when a scene
    /// raises it, so a player sent back to the start-up is not left at a step whose overlay is gone.
    /// </summary>
    public void Suspend()
    {
        if (UITutorial is not { } overlay) return;
        overlay.GameObject.SetActive(false);
        IsInvokedDict.Remove(TutorialStep);
    }

    /// <summary>Tells the server the tutorial is done; a failure changes nothing, and a later run asks again.</summary>
    public void PostTutorialComplete(Action? onSuccess)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, CompletePath, isPreventRetry: true);
        packet.SetCallback(_ =>
        {
            _context.SendAttributionEventSimple(StandardEvents.TutorialCompleted);
            // The reply's user, with the finished tutorial, is already applied: the reminder is cancelled.
            _context.ScheduleReOpen3();
            onSuccess?.Invoke();
        }, text => Log.Warning(Tag, "PostTutorialComplete Fail: " + text));
        _context.AddPacket(packet);
    }

    // Listeners run in the order they were added; one that removes itself or adds another does not disturb this round.
    private void Raise(Define.TutorialStep step)
    {
        foreach (var listener in _onChangeTutorialStep.ToArray()) listener(step);
    }
}
