using Hatchery.Engine.Logging;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Routines;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Storage;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Hosting;

/// <summary>
/// Owns one world and runs its frames: input → events → Update → routines → LateUpdate →
/// animation → deferred destroys → scene swap → layout, then drawing. A new host is a new world.
/// </summary>
public class EngineHost : IDisposable
{
    private static readonly AsyncLocal<EngineHost?> CurrentHost = new();

    private readonly Dictionary<FramePhase, List<IFrameSystem>> _systems = new();
    private readonly List<IRenderPass> _renderPasses = new();
    private readonly MainLoopSynchronizationContext _syncContext;
    private readonly List<SaveStore> _keptSaved = new();
    private SaveStore? _prefs;

    public EngineHost(EngineHostOptions options)
    {
        Options = options;
        Time = new Time(options.Clock);
        Input = new Input.Input(options.InputSource);
        Renderer = options.Renderer;
        Random = options.Random ?? new Random();
        Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        World = new World(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Application = new Application(this, options);
        _syncContext = new MainLoopSynchronizationContext(e => ReportError(e, "continuation"), Pacer.Wake);
        AddRenderPass(new WorldRenderPass(this));
        Ui = new UiSystem(this);
        Physics2D = new Physics.Physics2D(this);
        EventSystem = new Events.EventSystem(this);
        MakeCurrent();
    }

    /// <summary>The host whose frame is running (or that was made last on this flow).</summary>
    public static EngineHost Current => CurrentHost.Value ?? throw new InvalidOperationException("No engine host is running.");

    public EngineHostOptions Options { get; }
    public Time Time { get; }
    public Input.Input Input { get; }
    /// <summary>The clipboard that text fields copy to and paste from.</summary>
    public Input.IClipboard Clipboard => Options.Clipboard;
    public World World { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public Application Application { get; }
    public Screen Screen { get; } = new();
    public IRenderer Renderer { get; }
    public SortingLayers SortingLayers { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public Random Random { get; }
    /// <summary>The canvases: layout, drawing and the list of what the pointer can hit.</summary>
    public UiSystem Ui { get; }
    /// <summary>Collider queries and trigger contacts.</summary>
    public Physics.Physics2D Physics2D { get; }
    /// <summary>Pointer hit testing and the events it sends to screen elements and world objects.</summary>
    public Events.EventSystem EventSystem { get; }
    public SynchronizationContext SynchronizationContext => _syncContext;
    /// <summary>What a real-time loop waits on between this host's frames; woken by whatever arrives for the main loop.</summary>
    public FramePacer Pacer { get; } = new();
    public bool IsInFrame { get; private set; }

    /// <summary>Small settings kept between runs ("prefs.json" in the data folder), saved at the end of a frame that changed them.</summary>
    public SaveStore Prefs => _prefs ??= new SaveStore(Path.Combine(Application.PersistentDataPath, "prefs.json"));

    public void MakeCurrent() => CurrentHost.Value = this;

    /// <summary>
    /// Saves the store at the end of every frame that changed it and when the host closes, as the prefs are: changes
    /// made together in a frame reach the disk in one write.
    /// </summary>
    public void KeepSaved(SaveStore store)
    {
        if (!_keptSaved.Contains(store)) _keptSaved.Add(store);
    }

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!_systems.TryGetValue(phase, out var list)) _systems[phase] = list = new List<IFrameSystem>();
        list.Add(system);
    }

    public void AddRenderPass(IRenderPass pass)
    {
        // Stable: passes of the same order draw in the order they were added. A plain insert, where a sort over tuples
        // cost every start its JIT compilation.
        var after = _renderPasses.FindIndex(p => p.Order > pass.Order);
        _renderPasses.Insert(after < 0 ? _renderPasses.Count : after, pass);
    }

    /// <summary>Runs one frame's logic.</summary>
    public void Tick()
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        IsInFrame = true;
        try
        {
            Time.BeginFrame();
            Input.BeginFrame();
            RunSystems(FramePhase.Input);
            RunSystems(FramePhase.Events);
            World.RunUpdate();
            RunSystems(FramePhase.Update);
            _syncContext.Drain();
            Routines.Tick();
            Scenes.Tick();
            RunSystems(FramePhase.Routines);
            World.RunLateUpdate();
            RunSystems(FramePhase.LateUpdate);
            RunSystems(FramePhase.Animation);
            World.FlushDestroys();
            RunSystems(FramePhase.Destroy);
            Scenes.SwapPending();
            RunSystems(FramePhase.Layout);
            SaveChanged();
        }
        finally
        {
            IsInFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Draws the frame through every render pass.</summary>
    public void Render()
    {
        Renderer.BeginFrame(Screen.Width, Screen.Height);
        foreach (var pass in _renderPasses)
        {
            try
            {
                pass.Render(Renderer);
            }
            catch (Exception e)
            {
                ReportError(e, $"render pass {pass.GetType().Name}");
            }
        }
        Renderer.EndFrame();
    }

    public void Frame()
    {
        Tick();
        Render();
    }

    private void RunSystems(FramePhase phase)
    {
        if (!_systems.TryGetValue(phase, out var list)) return;
        foreach (var system in list)
        {
            try
            {
                system.Run(this);
            }
            catch (Exception e)
            {
                ReportError(e, $"{system.GetType().Name} ({phase})");
            }
        }
    }

    /// <summary>An exception escaped game code. The frame goes on; the error is logged.</summary>
    public virtual void ReportError(Exception exception, string context) =>
        Log.Error("Engine", $"{context}: {exception}");

    // The kept stores before the prefs: what the prefs refer to (an id a store handed out) is on the disk first.
    private void SaveChanged()
    {
        foreach (var store in _keptSaved)
        {
            if (store.IsDirty) store.Save();
        }
        if (_prefs is { IsDirty: true }) _prefs.Save();
    }

    public virtual void Dispose()
    {
        SaveChanged();
        GC.SuppressFinalize(this);
    }
}
