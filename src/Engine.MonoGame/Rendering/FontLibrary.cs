/*
 * Loads font files on first request, keeps one FontSystem per name and weight, and hands out fonts
 * of the wanted size from it. Get and Measure share the same lookup, so text is measured with the
 * font it is drawn with. The constructor insists on the regular default file because the last
 * fallback relies on it.
 */
using FontStashSharp;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>
/// The fonts text is drawn with, loaded from a folder of TrueType files: "Name.ttf" and
/// "NameBold.ttf". An unknown name falls back to the default font, reported once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFont = "NanumGothic";

    private readonly string _folder;
    private readonly Dictionary<(string Font, bool Bold), FontSystem> _systems = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public FontLibrary(string? folder = null)
    {
        _folder = folder ?? DefaultFolder;
        if (!File.Exists(FileOf(DefaultFont, bold: false)))
            throw new FileNotFoundException($"The default font is missing from {_folder}.", FileOf(DefaultFont, bold: false));
    }

    /// <summary>content/fonts beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    /// <summary>
    /// Sizes below 1 are raised to 1, so 0 or a negative size still yields a font.
    /// </summary>
    public SpriteFontBase Get(string font, bool bold, float size) => SystemFor(font, bold).GetFont(Math.Max(1f, size));

    /// <summary>Width and height in pixels of one line of text.</summary>
    public Vector2 Measure(string text, string font, float size, bool bold = false)
    {
        var measured = Get(font, bold, size).MeasureString(text);
        return new Vector2(measured.X, measured.Y);
    }

    private FontSystem SystemFor(string font, bool bold)
    {
        if (_systems.TryGetValue((font, bold), out var system)) return system;
        var file = FileOf(font, bold);
        if (!File.Exists(file))
        {
            if (_reportedMissing.Add($"{font}/{bold}")) Log.Warning("Fonts", $"No font file for {font}{(bold ? " bold" : "")}; using {DefaultFont}.");
            // A missing bold face tries the default's bold file first, then the regular one
            // checked at construction.
            file = File.Exists(FileOf(DefaultFont, bold)) ? FileOf(DefaultFont, bold) : FileOf(DefaultFont, bold: false);
        }
        // Glyphs are premultiplied to suit the blend state MeshBatch draws with.
        system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        system.AddFont(File.ReadAllBytes(file));
        // Stored under the requested name even after a fallback, so a missing font does not search
        // the disk on each call.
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
