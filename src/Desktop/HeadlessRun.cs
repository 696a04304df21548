using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Desktop;

/// <summary>Runs the game with no window on the real clock, at the target frame rate (sooner when something arrives for it), until it quits or the frames run out.</summary>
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
        for (var frame = 0; options.Frames == null || frame < options.Frames; frame++)
        {
            if (stop.IsCancellationRequested) host.Application.Quit();
            if (host.Application.QuitRequested) break;
            script?.Step(host);
            host.Frame();
            host.Pacer.WaitForNextFrame(host.Application.TargetFrameRate);
        }
    }
}
