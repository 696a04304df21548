using FontStashSharp;
using Hatchery.Engine.Logging;
using Hatchery.Engine.Text;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>
/// The faces text is drawn with, each rasterised into glyph atlases on first use, read from a folder
/// of TrueType files ("Name.ttf", "NameBold.ttf"), the same files the engine measures text with.
/// An unknown face falls back to the default family, reported once.
/// </summary>
public sealed class GlyphCache : IDisposable
{
    private readonly string _folder;
    private readonly Dictionary<(string Font, bool Bold), FontSystem> _systems = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public GlyphCache(string? folder = null)
    {
        _folder = folder ?? DefaultFolder;
        if (!File.Exists(FileOf(FontLibrary.DefaultFamily, bold: false)))
            throw new FileNotFoundException($"The default font is missing from {_folder}.", FileOf(FontLibrary.DefaultFamily, bold: false));
    }

    /// <summary>content/fonts beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public SpriteFontBase Get(string font, bool bold, float size) => SystemFor(font, bold).GetFont(Math.Max(1f, size));

    private FontSystem SystemFor(string font, bool bold)
    {
        if (_systems.TryGetValue((font, bold), out var system)) return system;
        var file = FileOf(font, bold);
        if (!File.Exists(file))
        {
            if (_reportedMissing.Add($"{font}/{bold}")) Log.Warning("Fonts", $"No font file for {font}{(bold ? " bold" : "")}; using {FontLibrary.DefaultFamily}.");
            file = File.Exists(FileOf(FontLibrary.DefaultFamily, bold)) ? FileOf(FontLibrary.DefaultFamily, bold) : FileOf(FontLibrary.DefaultFamily, bold: false);
        }
        system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        system.AddFont(File.ReadAllBytes(file));
        _systems[(font, bold)] = system;
        return system;
    }

    private string FileOf(string font, bool bold) => Path.Combine(_folder, font + (bold ? "Bold" : "") + ".ttf");

    public void Dispose()
    {
        foreach (var system in _systems.Values) system.Dispose();
        _systems.Clear();
    }
}
