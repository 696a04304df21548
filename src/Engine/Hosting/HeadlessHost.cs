using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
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
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            Frame();
            ThrowPendingErrors();
        }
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

    /// <summary>Steps until the task ends (its continuations run on the main loop), then returns its result.</summary>
    public T RunUntilComplete<T>(Task<T> task, double timeoutSeconds = 30)
    {
        RunUntil(() => task.IsCompleted, timeoutSeconds);
        return task.GetAwaiter().GetResult();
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
