namespace Hatchery.Core.Hub;

/// <summary>
/// The host of timed routines for plain classes (the managers): a component on the persistent
/// object "[CoroutineHelper]", so routines started here run on across scene changes.
/// </summary>
public sealed class CoroutineHelper : Behaviour
{
    private const string LogTag = "CoroutineHelper";
    public const string ObjectName = "[CoroutineHelper]";

    /// <summary>The host component; none until <see cref="Initializer"/> has run.</summary>
    public static CoroutineHelper? monoInstance
    {
        get
        {
            var host = HubState.Current.RoutineHost;
            return host is { IsDestroyed: false } ? host : null;
        }
    }

    /// <summary>Creates the host when it does not exist, then runs <paramref name="callback"/> (also when it did).</summary>
    public static void Initializer(Action? callback = null)
    {
        if (monoInstance == null)
        {
            Log.Info(LogTag, "Create the routine host");
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            HubState.Current.RoutineHost = go.AddComponent<CoroutineHelper>();
        }
        callback?.Invoke();
    }

    public static RoutineHandle StartCoroutine(IEnumerator routine)
    {
        var existed = monoInstance != null;
        Log.Debug(LogTag, existed ? "Start a routine" : "Start a routine; the host is created first");
        if (!existed) Initializer();
        return monoInstance!.StartRoutine(routine);
    }

    public static void StopCoroutine(RoutineHandle? handle)
    {
        if (handle != null) monoInstance?.StopRoutine(handle);
    }
}
