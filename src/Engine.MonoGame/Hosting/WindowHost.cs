using System.Runtime.InteropServices;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.MonoGame.Rendering;

namespace Hatchery.Engine.MonoGame.Hosting;

/// <summary>
/// Runs an engine host in a resizable desktop window (or offscreen, with no display) at the
/// application's target frame rate, the 9:16 game area letterboxed in whatever shape the window has.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private static int _eglPinned;

    private readonly WindowHostOptions _options;
    private readonly GlyphCache _fonts;
    private WindowGame? _game;

    public WindowHost(WindowHostOptions options)
    {
        _options = options;
        _fonts = new GlyphCache(options.FontsFolder);
    }

    /// <summary>The engine host; there is one from the moment <see cref="Run"/> calls its start action.</summary>
    public EngineHost Host => _game?.Host ?? throw new InvalidOperationException("The window is not running.");

    /// <summary>Where the game area sits in the window, in window pixels.</summary>
    public GameArea Area => _game?.Area ?? GameArea.Fit(_options.Width, _options.Height);

    /// <summary>Raised after each frame is drawn, with the number of frames drawn so far.</summary>
    public event Action<int>? FrameDrawn;

    /// <summary>Opens the window, calls <paramref name="start"/> with the new engine host, and returns when the window closes.</summary>
    public void Run(Action<EngineHost> start)
    {
        if (_game != null) throw new InvalidOperationException("The window is already running.");
        if (_options.Offscreen)
        {
            NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
            // Mesa's software renderer draws with several threads by default, and a frame read back from it can then
            // hold tiles of the frame before; drawn on one thread, every picture taken is whole.
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LP_NUM_THREADS"))) NativeEnvironment.Set("LP_NUM_THREADS", "0");
            KeepEglLoaded();
        }
        _game = new WindowGame(_options, _fonts, start);
        _game.FrameDrawn += frame => FrameDrawn?.Invoke(frame);
        Log.Info("Window", _options.Offscreen ? "Drawing offscreen" : $"Opening a {_options.Width}x{_options.Height} window");
        _game.Run();
    }

    /// <summary>The game area as last drawn.</summary>
    public FrameCapture CaptureGameArea() =>
        FrameCapture.Read(_game?.Renderer?.GameArea ?? throw new InvalidOperationException("No frame has been drawn yet."));

    /// <summary>Writes the game area as last drawn to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        CaptureGameArea().SavePng(_game!.GraphicsDevice, path);
        Log.Info("Window", $"Screenshot written to {Path.GetFullPath(path)}");
    }

    /// <summary>Closes the window after the current frame.</summary>
    public void Close() => _game?.Exit();

    /// <summary>
    /// SDL unloads EGL when a window closes, and Mesa's EGL, loaded again for the next window in the
    /// same process, can crash. Holding our own reference keeps it loaded for the life of the process.
    /// </summary>
    private static void KeepEglLoaded()
    {
        if (OperatingSystem.IsLinux() && Interlocked.Exchange(ref _eglPinned, 1) == 0)
            NativeLibrary.TryLoad("libEGL.so.1", out _);
    }

    public void Dispose()
    {
        // The fonts' glyph atlases are textures of the game's device: they go first.
        _fonts.Dispose();
        _game?.Dispose();
    }
}
