namespace Hatchery.Engine.MonoGame.Hosting;

public sealed class WindowHostOptions
{
    /// <summary>The folder for saves, caches and logs.</summary>
    public required string DataPath { get; init; }
    public string Title { get; init; } = "Hatchery";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Version { get; init; } = "1.0.0";
    /// <summary>Draw without a display, through SDL's offscreen video driver.</summary>
    public bool Offscreen { get; init; }
    /// <summary>Close after this many frames.</summary>
    public int? MaxFrames { get; init; }
    public string FontsFolder { get; init; } = Rendering.GlyphCache.DefaultFolder;
}
