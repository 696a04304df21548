using Hatchery.Engine.Logging;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip on the
/// objects below it and follows transitions when their trigger, bool or clip end says so.
/// Advanced in the animation phase, after LateUpdate.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    private HashSet<string> _triggers = new();
    private Dictionary<string, bool> _bools = new();
    private List<(PropertyTrack Track, Action<float> Set)> _bound = new();
    private AnimatorController? _controller;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _triggers.Clear();
            _bools.Clear();
            if (value != null) Enter(value.DefaultState);
        }
    }

    public string? CurrentState { get; private set; }
    /// <summary>Seconds in the current state.</summary>
    public float StateTime { get; private set; }
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    public void SetTrigger(string name)
    {
        if (Check(name, AnimatorParameterKind.Trigger)) _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value)
    {
        if (Check(name, AnimatorParameterKind.Bool)) _bools[name] = value;
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Jumps to a state and plays its clip from the start.</summary>
    public void Play(string state)
    {
        if (_controller == null || !_controller.States.ContainsKey(state))
        {
            Log.Warning("Animator", $"No state '{state}' on {GameObject.Path}.");
            return;
        }
        Enter(state);
        Apply();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _triggers = new HashSet<string>(_triggers);
        _bools = new Dictionary<string, bool>(_bools);
        var time = StateTime;
        if (CurrentState != null) Enter(CurrentState);
        StateTime = time;
    }

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Remove(this);

    void IAnimated.Animate(Time time)
    {
        if (_controller == null || CurrentState == null) return;
        StateTime += (UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed;
        // The state shows its pose at this time even when it is left now, so a clip ends on its last key.
        Apply();
        var next = FindTransition();
        if (next == null) return;
        Enter(next.To);
        Apply();
    }

    private AnimatorTransition? FindTransition()
    {
        var clip = _controller!.States[CurrentState!];
        var transitions = _controller.Transitions;
        // By index: an enumerator through the list's interface would be garbage every frame.
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            var isTrigger = t.Parameter != null && _controller.Parameters[t.Parameter] == AnimatorParameterKind.Trigger;
            // From any state, only a trigger may re-enter the state that plays (a bool would restart it every frame).
            var fromAny = t.From == AnimatorTransition.AnyState && (t.To != CurrentState || isTrigger);
            if (t.From != CurrentState && !fromAny) continue;
            if (t.OnClipEnd && (clip == null || clip.Loop || StateTime < clip.Length)) continue;
            if (t.Parameter != null)
            {
                if (isTrigger)
                {
                    if (!_triggers.Remove(t.Parameter)) continue;
                }
                else if (GetBool(t.Parameter) != t.Value) continue;
            }
            return t;
        }
        return null;
    }

    private void Enter(string state)
    {
        CurrentState = state;
        StateTime = 0;
        _bound = new();
        if (_controller!.States[state] is not { } clip) return;
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
            var setter = target == null ? null : AnimatedProperty.Bind(target.GameObject, track.Property);
            if (setter == null)
            {
                Log.Warning("Animator", $"Nothing to animate at '{track.Path}' ({track.Property}) under {GameObject.Path}.");
                continue;
            }
            _bound.Add((track, setter));
        }
    }

    private void Apply()
    {
        if (CurrentState == null || _controller!.States[CurrentState] is not { } clip) return;
        var t = clip.Loop && clip.Length > 0 ? StateTime % clip.Length : Math.Min(StateTime, clip.Length);
        foreach (var (track, set) in _bound) set(track.Evaluate(t));
    }

    private bool Check(string name, AnimatorParameterKind kind)
    {
        if (_controller != null && _controller.Parameters.TryGetValue(name, out var k) && k == kind) return true;
        Log.Warning("Animator", $"No {kind.ToString().ToLowerInvariant()} parameter '{name}' on {GameObject.Path}.");
        return false;
    }
}
