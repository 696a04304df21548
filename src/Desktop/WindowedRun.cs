using System.Diagnostics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.MonoGame.Hosting;

namespace Hatchery.Desktop;

/// <summary>Runs the game in its window; for a screenshot, offscreen when there is no display.</summary>
internal static class WindowedRun
{
    public static void Run(DesktopOptions options, Action<EngineHost> start, Scripting.InputScript? script, CancellationToken stop)
    {
        var screenshot = options.ScreenshotPath != null;
        var offscreen = screenshot && !HasDisplay();
        if (offscreen) Log.Info("Desktop", "No display; drawing offscreen.");
        using var window = new WindowHost(new WindowHostOptions
        {
            DataPath = options.DataDir,
            Offscreen = offscreen,
            MaxFrames = options.Frames,
        });
        var watch = new Stopwatch();
        var written = false;
        window.FrameDrawn += frame =>
        {
            if (stop.IsCancellationRequested) window.Close();
            script?.Step(window.Host);
            if (!screenshot || written || script is { IsDone: false }) return;
            if (!watch.IsRunning) watch.Start();
            if (watch.Elapsed.TotalSeconds < options.ScreenshotAfterSeconds) return;
            window.SaveScreenshot(options.ScreenshotPath!);
            written = true;
            window.Close();
        };
        window.Run(start);
        if (screenshot && !written) throw new InvalidOperationException("The window closed before the screenshot was taken.");
    }

    /// <summary>A window needs a display; without one SDL would run it unseen. A screenshot draws offscreen instead.</summary>
    public static void EnsureDisplay(DesktopOptions options)
    {
        if (options.ScreenshotPath == null && !HasDisplay())
            throw new InvalidOperationException(
                "There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). Run from a desktop session, or use --headless or --screenshot FILE.");
    }

    /// <summary>Whether a window can be shown: a display server is named, or SDL was told which video driver to use.</summary>
    private static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
}
