using System.Diagnostics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Routines;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Hosting;

/// <summary>
/// A host with no window for tests and tools: a manual clock stepped at 60 frames a second,
/// a recording renderer and scripted input. Errors in game code fail the step that raised them.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly List<Exception> _errors = new();
    private readonly bool _ownsDataPath;

    public HeadlessHost(string? dataPath = null, int width = 1080, int height = 1920, Random? random = null)
        : this(dataPath ?? NewTempFolder(), dataPath == null, width, height, random) { }

    private HeadlessHost(string dataPath, bool ownsDataPath, int width, int height, Random? random)
        : base(new EngineHostOptions
        {
            Clock = new ManualClock(),
            InputSource = new ScriptedInput(),
            Renderer = new RecordingRenderer(),
            DataPath = dataPath,
            ScreenWidth = width,
            ScreenHeight = height,
            UrlOpener = new RecordingUrlOpener(),
            Random = random ?? new Random(1234),
        })
    {
        _ownsDataPath = ownsDataPath;
    }

    public ManualClock Clock => (ManualClock)Options.Clock;
    public ScriptedInput ScriptedInput => (ScriptedInput)Options.InputSource;
    /// <summary>What the last frame drew.</summary>
    public RecordingRenderer Rendered => (RecordingRenderer)Renderer;
    public RecordingUrlOpener OpenedUrls => (RecordingUrlOpener)Options.UrlOpener;
    /// <summary>When false, errors are only collected in <see cref="Errors"/>.</summary>
    public bool ThrowOnError { get; set; } = true;
    public IReadOnlyList<Exception> Errors => _errors;

    /// <summary>Runs frames of 1/60 s each, drawing each one.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepBy(FrameSeconds);
    }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>, drawing it; for a loop paced in real time.</summary>
    public void StepBy(double seconds)
    {
        Clock.Advance(seconds);
        Frame();
        ThrowPendingErrors();
    }

    public void AdvanceSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Steps until the condition holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"The condition did not hold within {timeoutSeconds} s of game time.");
    }

    /// <summary>
    /// Steps frames until the condition holds, for what arrives in real time (a server's reply, a worker's load), giving it
    /// a moment between frames; fails after <paramref name="realSeconds"/> of real time with <paramref name="describe"/>'s
    /// text. While <paramref name="awaiting"/> holds (a reply or a load is on its way), the next frame starts once something
    /// was posted to the main loop or a frame's real length has passed, so the game clock runs no faster than the real time
    /// the awaited work takes: a time-out or a countdown on the game clock cannot run out while a busy machine is still at it.
    /// </summary>
    public void RunUntilInRealTime(Func<bool> condition, double realSeconds, Func<bool>? awaiting = null, Func<string>? describe = null)
    {
        var until = Stopwatch.GetTimestamp() + (long)(realSeconds * Stopwatch.Frequency);
        var posted = (MainLoopSynchronizationContext)SynchronizationContext;
        while (!condition())
        {
            var frameEnd = Stopwatch.GetTimestamp() + FrameTicks;
            if (frameEnd - FrameTicks > until)
                throw new TimeoutException(describe?.Invoke() ?? $"The condition did not hold within {realSeconds} s of real time.");
            Step();
            do Thread.Sleep(1);
            while (awaiting?.Invoke() == true && posted.Pending == 0 && Stopwatch.GetTimestamp() < frameEnd);
        }
    }

    private static readonly long FrameTicks = (long)(FrameSeconds * Stopwatch.Frequency);

    /// <summary>Steps until the task ends (its continuations run on the main loop), then returns its result.</summary>
    public T RunUntilComplete<T>(Task<T> task, double timeoutSeconds = 30)
    {
        RunUntil(() => task.IsCompleted, timeoutSeconds);
        return task.GetAwaiter().GetResult();
    }

    // ---- driving the game as a player would ----

    /// <summary>An active object by its full path, or by a root name and the tail of a path below it at any depth.</summary>
    public GameObject? FindByPath(string path) => World.FindByPath(path);

    /// <summary>The screen point (game-area pixels, origin top left) at the centre of an object found by path.</summary>
    public Vector2 ScreenPointOf(string path) =>
        ScreenPointOf(FindByPath(path) ?? throw new InvalidOperationException($"No active object at '{path}'."));

    public Vector2 ScreenPointOf(GameObject go)
    {
        if (go.RectTransform is { } rect && go.GetComponentInParent<UI.Canvas>() != null) return UI.UiGeometry.ScreenRect(rect).Center;
        var camera = Camera.Main(this) ?? throw new InvalidOperationException($"'{go.Path}' is a world object and no camera is enabled.");
        var collider = go.GetComponent<Physics.Collider2D>();
        var world = collider != null ? new Vector3(collider.WorldCenter, 0) : go.Transform.Position;
        return camera.WorldToScreenPoint(world);
    }

    /// <summary>
    /// Presses and releases the pointer on an object's centre (two frames). Fails when something
    /// else lies in front there, as a player could not reach the object either; use
    /// <see cref="ClickAt"/> to tap whatever is on top.
    /// </summary>
    public void Click(string path) => Click(FindByPath(path) ?? throw new InvalidOperationException($"No active object at '{path}'."));

    /// <summary>Clicks an object itself, for one of several with the same path (the rows of a list).</summary>
    public void Click(GameObject target)
    {
        var point = ScreenPointOf(target);
        var hits = EventSystem.RaycastAll(point);
        if (hits.Count > 0 && !IsWithin(hits[0].GameObject, target) && !IsWithin(target, hits[0].GameObject))
            throw new InvalidOperationException($"'{target.Path}' cannot be clicked: '{hits[0].GameObject.Path}' is in front of it.");
        ClickAt(point);
    }

    private static bool IsWithin(GameObject inner, GameObject outer)
    {
        for (var t = inner.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == outer) return true;
        }
        return false;
    }

    public void ClickAt(Vector2 screenPoint)
    {
        ScriptedInput.MovePointer(screenPoint);
        ScriptedInput.PressPointer();
        Step();
        ScriptedInput.ReleasePointer();
        Step();
    }

    /// <summary>Moves the pointer to an object's centre and holds it down (one frame).</summary>
    public void Press(string path)
    {
        ScriptedInput.MovePointer(ScreenPointOf(path));
        ScriptedInput.PressPointer();
        Step();
    }

    /// <summary>Lets the pointer go where it is (one frame).</summary>
    public void Release()
    {
        ScriptedInput.ReleasePointer();
        Step();
    }

    /// <summary>Presses on an object, moves by <paramref name="screenDelta"/> pixels (y down) over some frames, and releases.</summary>
    public void Drag(string path, Vector2 screenDelta, int frames = 10) => DragAt(ScreenPointOf(path), screenDelta, frames);

    public void DragAt(Vector2 start, Vector2 screenDelta, int frames = 10, bool release = true)
    {
        ScriptedInput.MovePointer(start);
        ScriptedInput.PressPointer();
        Step();
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            ScriptedInput.MovePointer(start + screenDelta * i / frames);
            Step();
        }
        if (release) Release();
    }

    /// <summary>Drags from one object's centre to another's and lets go there.</summary>
    public void DragTo(string fromPath, string toPath, int frames = 10)
    {
        var from = ScreenPointOf(fromPath);
        DragAt(from, ScreenPointOf(toPath) - from, frames);
    }

    /// <summary>Clicks an object (an input field) and types text into it (one more frame).</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Type(text);
    }

    /// <summary>Types text as the window's text input would deliver it (one frame).</summary>
    public void Type(string text)
    {
        ScriptedInput.Type(text);
        Step();
    }

    /// <summary>Presses and releases a key (two frames), holding <paramref name="modifiers"/> (Shift, Control) meanwhile.</summary>
    public void PressKey(Input.Key key, params Input.Key[] modifiers)
    {
        foreach (var modifier in modifiers) ScriptedInput.PressKey(modifier);
        ScriptedInput.PressKey(key);
        Step();
        ScriptedInput.ReleaseKey(key);
        foreach (var modifier in modifiers) ScriptedInput.ReleaseKey(modifier);
        Step();
    }

    /// <summary>What the input method is composing, shown for a frame; "" once it committed or gave up.</summary>
    public void Compose(string text)
    {
        ScriptedInput.Compose(text);
        Step();
    }

    public override void ReportError(Exception exception, string context)
    {
        base.ReportError(exception, context);
        _errors.Add(exception);
    }

    private void ThrowPendingErrors()
    {
        if (!ThrowOnError || _errors.Count == 0) return;
        var errors = _errors.ToArray();
        _errors.Clear();
        throw errors.Length == 1 ? errors[0] : new AggregateException(errors);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!_ownsDataPath) return;
        try
        {
            Directory.Delete(Application.PersistentDataPath, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    private static string NewTempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "hatchery-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
