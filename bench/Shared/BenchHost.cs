using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Timing;

namespace Hatchery.Bench.Shared;

/// <summary>
/// A host for frame benches: a manual clock at 60 frames a second and scripted input like the
/// headless host, but drawing into a <see cref="CountingRenderer"/>, which, like the window's
/// renderer, keeps no record of what was drawn. An error in a frame stops the bench.
/// </summary>
internal sealed class BenchHost : EngineHost
{
    private readonly string _data;

    public BenchHost(int width = 1080, int height = 1920) : this(Directory.CreateTempSubdirectory("hatchery-bench-").FullName, width, height) { }

    private BenchHost(string data, int width, int height)
        : base(new EngineHostOptions
        {
            Clock = new ManualClock(),
            InputSource = new ScriptedInput(),
            Renderer = new CountingRenderer(),
            DataPath = data,
            ScreenWidth = width,
            ScreenHeight = height,
            UrlOpener = new RecordingUrlOpener(),
            Random = new Random(1234),
        })
    {
        _data = data;
    }

    public CountingRenderer Counted => (CountingRenderer)Renderer;
    public ScriptedInput ScriptedInput => (ScriptedInput)Options.InputSource;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            ((ManualClock)Options.Clock).Advance(HeadlessHost.FrameSeconds);
            Frame();
        }
    }

    public override void ReportError(Exception exception, string context) =>
        throw new InvalidOperationException($"The bench's frame failed in {context}.", exception);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
