using Hatchery.Engine.Routines;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Objects;

/// <summary>
/// A component with an enabled flag and lifecycle callbacks, called by the host in this order:
/// <c>Awake</c> (once, when first active), <c>OnEnable</c>, <c>Start</c> (just before its first
/// <c>Update</c>), <c>Update</c> and <c>LateUpdate</c> every frame, <c>OnDisable</c>, <c>OnDestroy</c>.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Started { get; set; }
    /// <summary>True between an OnEnable and its OnDisable.</summary>
    internal bool EnabledCalled { get; set; }
    internal int BehaviourId { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Host.World.Touch();
            if (GameObject.ActiveInHierarchy && Awoken) Host.World.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected Time Time => Host.Time;
    protected Input.Input Input => Host.Input;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>
    /// Starts a timed routine owned by this behaviour. It runs at once up to its first yield and
    /// stops when the object is hidden or destroyed.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Host.Routines.Start(routine, this);

    public void StopRoutine(RoutineHandle handle) => Host.Routines.Stop(handle);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        Started = false;
        EnabledCalled = false;
        BehaviourId = 0;
    }
}
