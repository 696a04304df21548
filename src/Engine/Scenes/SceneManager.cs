using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.Scenes;

/// <summary>
/// The scenes a host knows by name, and which one is active. Loading a scene destroys every
/// object that is not persistent, then builds the new scene. A load asked for during a frame
/// swaps the scenes at the end of that frame, so the frame's objects finish it in the scene they began in.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Func<Scene>> _scenes = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pending = new();
    private (string Name, SceneLoadOperation? Operation)? _swap;

    internal SceneManager(EngineHost host) => _host = host;

    /// <summary>The scene objects are created in; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public event Action<string>? SceneLoaded;
    public event Action<string>? SceneUnloaded;

    public void Register(string name, Func<Scene> factory) => _scenes[name] = factory;

    public void Register<TScene>(string name) where TScene : Scene, new() => Register(name, static () => new TScene());

    public bool IsRegistered(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces the current scene: at the end of the frame when a frame is running, else at once.</summary>
    public void Load(string name) => Request(name, null);

    private void Request(string name, SceneLoadOperation? operation)
    {
        FactoryOf(name);
        if (!_host.IsInFrame)
        {
            Swap(name);
            operation?.Complete();
            return;
        }
        if (_swap is { } earlier) Log.Info("Scene", $"{name} replaces {earlier.Name}, asked for earlier in this frame");
        _swap = (name, operation);
    }

    /// <summary>Builds the scene asked for during the frame; called once a frame after the deferred destroys.</summary>
    internal void SwapPending()
    {
        if (_swap is not { } swap) return;
        _swap = null;
        Swap(swap.Name);
        swap.Operation?.Complete();
        // The new scene starts in the next frame, which need not wait for its beat.
        _host.Pacer.Wake();
    }

    private void Swap(string name)
    {
        var factory = FactoryOf(name);
        var previous = ActiveSceneName;
        _host.World.UnloadScene();
        if (previous.Length > 0) SceneUnloaded?.Invoke(previous);
        ActiveSceneName = name;
        Log.Info("Scene", $"Loading {name}");
        factory().Build(_host);
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Loads in the background; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        FactoryOf(name);
        var operation = new SceneLoadOperation(name);
        _pending.Add(operation);
        return operation;
    }

    /// <summary>Moves pending loads on; called once a frame after the routines.</summary>
    internal void Tick()
    {
        if (_pending.Count == 0) return;
        var operation = _pending[0];
        if (operation.Progress < SceneLoadOperation.ReadyProgress)
        {
            // Building a scene is quick; reaching "ready" takes one frame so callers see progress move.
            operation.Progress = SceneLoadOperation.ReadyProgress;
            return;
        }
        if (!operation.AllowActivation) return;
        _pending.RemoveAt(0);
        Request(operation.SceneName, operation);
    }

    private Func<Scene> FactoryOf(string name) =>
        _scenes.TryGetValue(name, out var factory)
            ? factory
            : throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
}
