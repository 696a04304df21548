/*
 * Saves generator output below one content folder, creating subfolders as needed, and lists every
 * write so that the command can report the count.
 */
using System.Text;

namespace Hatchery.ContentGen;

/// <summary>Writes generated files under content/&lt;label&gt;/&lt;address&gt; and remembers what it wrote.</summary>
public sealed class ContentWriter(string contentRoot)
{
    private readonly List<string> _written = [];

    public string ContentRoot { get; } = contentRoot;

    public IReadOnlyList<string> Written => _written;

    public void Write(string label, string address, byte[] bytes)
    {
        var path = Path.Combine(ContentRoot, label, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        _written.Add(label + "/" + address);
    }

    /// <summary>
    /// Leaves out the byte order mark and uses only "\n" line ends, so equal text gives equal bytes
    /// on every platform.
    /// </summary>
    public void WriteText(string label, string address, string text) =>
        Write(label, address, new UTF8Encoding(false).GetBytes(text.ReplaceLineEndings("\n")));
}
