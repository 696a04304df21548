using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Tests.Support;

/// <summary>A behaviour that writes each lifecycle call to <see cref="Log"/> as "objectName.Callback".</summary>
public class Recorder : Behaviour
{
    public EventLog? Log { get; set; }
    /// <summary>Log shared by recorders that wake before a test can set theirs (on add or instantiate).</summary>
    public static readonly AsyncLocal<EventLog?> Ambient = new();

    private EventLog? Target => Log ?? Ambient.Value;

    private void Write(string what) => Target?.Add($"{Name}.{what}");

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void Update() => Write("Update");
    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
}
