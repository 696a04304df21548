using System.Diagnostics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Desktop;

/// <summary>Runs the game with no window on the real clock, at the target frame rate, until it quits or the frames run out.</summary>
internal static class HeadlessRun
{
    public static void Run(DesktopOptions options, Action<EngineHost> start, Scripting.InputScript? script, CancellationToken stop)
    {
        using var host = new EngineHost(new EngineHostOptions
        {
            Clock = new SystemClock(),
            InputSource = new ScriptedInput(),
            Renderer = new RecordingRenderer(),
            DataPath = options.DataDir,
        });
        start(host);
        var watch = Stopwatch.StartNew();
        var nextFrame = TimeSpan.Zero;
        for (var frame = 0; options.Frames == null || frame < options.Frames; frame++)
        {
            if (stop.IsCancellationRequested) host.Application.Quit();
            if (host.Application.QuitRequested) break;
            script?.Step(host);
            host.Frame();
            nextFrame += TimeSpan.FromSeconds(1.0 / Math.Clamp(host.Application.TargetFrameRate, 1, 1000));
            var wait = nextFrame - watch.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            else nextFrame = watch.Elapsed;
        }
    }
}
