using Hatchery.Engine.Logging;

namespace Hatchery.Engine.Text;

/// <summary>
/// The font families the engine measures text with, by family name, each with a regular and
/// optionally a bold face. A file "NameBold.ttf" is the bold face of family "Name".
/// </summary>
public sealed class FontLibrary
{
    public const string DefaultFamily = "NanumGothic";

    private static readonly Lazy<FontLibrary> Shipped = new(() => FromFolder(Path.Combine(AppContext.BaseDirectory, "content", "fonts")));
    private readonly Dictionary<string, (Font? Regular, Font? Bold)> _families = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The fonts shipped with the program (content/fonts beside it).</summary>
    public static FontLibrary Default => Shipped.Value;

    public static FontLibrary FromFolder(string folder)
    {
        var library = new FontLibrary();
        if (!Directory.Exists(folder))
        {
            Log.Warning("Text", $"No font folder at {folder}; text will measure as empty.");
            return library;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.ttf").Order())
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var bold = name.EndsWith("Bold", StringComparison.OrdinalIgnoreCase);
            library.Add(bold ? name[..^4] : name, bold, File.ReadAllBytes(file));
        }
        return library;
    }

    public IEnumerable<string> Families => _families.Keys;

    public void Add(string family, bool bold, byte[] data)
    {
        var font = new Font(family, bold, data);
        _families.TryGetValue(family, out var faces);
        _families[family] = bold ? (faces.Regular, font) : (font, faces.Bold);
    }

    /// <summary>
    /// The face of a family: bold falls back to regular; an unknown family falls back to the
    /// default family, then to any family. Null only when the library is empty.
    /// </summary>
    public Font? Get(string family, bool bold)
    {
        if (!_families.TryGetValue(family, out var faces) && !_families.TryGetValue(DefaultFamily, out faces))
        {
            if (_families.Count == 0) return null;
            faces = _families.Values.First();
        }
        return bold ? faces.Bold ?? faces.Regular : faces.Regular ?? faces.Bold;
    }
}
