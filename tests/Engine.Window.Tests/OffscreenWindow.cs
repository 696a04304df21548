using System.Collections.Concurrent;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.MonoGame.Hosting;
using Hatchery.Engine.MonoGame.Rendering;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Window.Tests;

/// <summary>
/// One offscreen window for every window test of the process (a process holds one MonoGame game):
/// a test hands it a scene; the window clears the last scene, builds the new one, draws it for a few
/// frames and gives back the last frame's pixels. HATCHERY_SHOT_DIR, when set, keeps each shot there.
/// </summary>
public sealed class OffscreenWindow : IDisposable
{
    public const int Width = 360;
    public const int Height = 640;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly BlockingCollection<Shot> _shots = new();
    private readonly string _dataPath = Directory.CreateTempSubdirectory("hatchery-window-").FullName;
    private readonly Thread _thread;
    private Exception? _failure;

    public OffscreenWindow()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Offscreen window" };
        _thread.Start();
    }

    /// <summary>Builds a scene in the window, draws <paramref name="frames"/> frames of it and returns the last one.</summary>
    public FrameCapture Draw(string name, Action<EngineHost> build, int frames = 2)
    {
        var shot = new Shot(name, build, Math.Max(1, frames));
        _shots.Add(shot);
        if (!shot.Done.Wait(Patience)) throw new TimeoutException($"The window drew no frame of '{name}' within {Patience.TotalSeconds} s.");
        if ((shot.Error ?? _failure) is { } error) throw new InvalidOperationException($"Drawing '{name}' failed.", error);
        return shot.Capture ?? throw new InvalidOperationException($"The window closed before drawing '{name}'.");
    }

    private void Run()
    {
        try
        {
            using var window = new WindowHost(new WindowHostOptions
            {
                DataPath = _dataPath, Offscreen = true, Width = Width, Height = Height, MaxFrames = int.MaxValue,
            });
            Shot? current = null;
            var drawn = 0;
            window.FrameDrawn += _ =>
            {
                if (current != null)
                {
                    if (++drawn < current.Frames) return;
                    Finish(window, current);
                    current = null;
                }
                if (!_shots.TryTake(out var next, Timeout.Infinite))
                {
                    window.Close();
                    return;
                }
                current = Begin(window, next) ? next : null;
                drawn = 0;
            };
            window.Run(_ => { });
        }
        catch (Exception e)
        {
            _failure = e;
        }
        finally
        {
            // Whoever still waits learns the window is gone.
            foreach (var shot in _shots) shot.Done.Set();
        }
    }

    private static bool Begin(WindowHost window, Shot shot)
    {
        var host = window.Host;
        host.MakeCurrent();
        foreach (var root in host.World.Roots.ToArray()) EngineObject.Destroy(root);
        try
        {
            shot.Build(host);
            return true;
        }
        catch (Exception e)
        {
            shot.Error = e;
            shot.Done.Set();
            return false;
        }
    }

    private void Finish(WindowHost window, Shot shot)
    {
        try
        {
            shot.Capture = window.CaptureGameArea();
            window.SaveScreenshot(Path.Combine(Environment.GetEnvironmentVariable("HATCHERY_SHOT_DIR") ?? _dataPath, shot.Name + ".png"));
        }
        catch (Exception e)
        {
            shot.Error = e;
        }
        shot.Done.Set();
    }

    public void Dispose()
    {
        _shots.CompleteAdding();
        _thread.Join(Patience);
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    private sealed class Shot(string name, Action<EngineHost> build, int frames)
    {
        public string Name { get; } = name;
        public Action<EngineHost> Build { get; } = build;
        public int Frames { get; } = frames;
        public ManualResetEventSlim Done { get; } = new();
        public FrameCapture? Capture { get; set; }
        public Exception? Error { get; set; }
    }
}
