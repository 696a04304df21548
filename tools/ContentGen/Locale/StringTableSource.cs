namespace Hatchery.ContentGen.Locale;

/// <summary>One entry of the string tables: its table, key and the text in each locale.</summary>
public sealed record StringEntry(string Table, string Key, string Korean, string English);

/// <summary>
/// Reads the string tables from tools/ContentGen/Locale/strings/*.txt in name order: "table|key|ko-KR|en-US"
/// lines, "\n" for a line break. One file per area, so screens built side by side never edit the same file.
/// </summary>
public static class StringTableSource
{
    public static string FolderIn(string repo) => Path.Combine(repo, "tools", "ContentGen", "Locale", "strings");

    public static IReadOnlyList<StringEntry> ReadFolder(string folder) =>
        Directory.GetFiles(folder, "*.txt")
            .Order(StringComparer.Ordinal)
            .SelectMany(Read)
            .ToList();

    public static IReadOnlyList<StringEntry> Read(string path)
    {
        var entries = new List<StringEntry>();
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNumber++;
            if (raw.Length == 0 || raw.StartsWith('#'))
            {
                continue;
            }
            var fields = raw.Split('|');
            if (fields.Length != 4)
            {
                throw new FormatException($"[ContentGen] {path}:{lineNumber}: expected table|key|ko-KR|en-US");
            }
            string Text(string f) => f.Replace("\\n", "\n", StringComparison.Ordinal);
            entries.Add(new StringEntry(fields[0], Text(fields[1]), Text(fields[2]), Text(fields[3])));
        }
        return entries;
    }
}
