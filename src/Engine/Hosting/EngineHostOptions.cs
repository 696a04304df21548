/*
 * Carries the clock, input, renderer and data folder a host must be given, with defaults for most
 * of the rest; init-only setters fix each choice at construction.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Hosting;

public sealed class EngineHostOptions
{
    public required IClock Clock { get; init; }
    public required IInputSource InputSource { get; init; }
    public required IRenderer Renderer { get; init; }
    /// <summary>The folder for saves, caches and logs.</summary>
    public required string DataPath { get; init; }
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public string Version { get; init; } = "1.0.0";
    public IUrlOpener UrlOpener { get; init; } = new SystemUrlOpener();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    /// <summary>
    /// Null when the caller supplies none; HeadlessHost passes a fixed seed by default.
    /// </summary>
    public Random? Random { get; init; }
}
