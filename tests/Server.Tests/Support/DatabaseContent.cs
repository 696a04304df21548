/*
 * Writes the whole database into one string, so that two snapshots can be compared as text. Tables
 * are sorted by name and rows by rowid, and values are formatted without regard to culture, so the
 * order and format stay the same between calls.
 */
using System.Globalization;
using System.Text;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Tests.Support;

/// <summary>Every table's rows as text, to show that something changed nothing.</summary>
public static class DatabaseContent
{
    public static string Of(Database db) => db.Read(s =>
    {
        var text = new StringBuilder();
        foreach (var table in s.List("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name", r => r.GetString(0)))
        {
            text.Append(table).Append('\n');
            foreach (var row in s.List($"SELECT * FROM {table} ORDER BY rowid",
                         r => string.Join('|', Enumerable.Range(0, r.FieldCount).Select(i => Convert.ToString(r.GetValue(i), CultureInfo.InvariantCulture)))))
                text.Append(row).Append('\n');
        }
        return text.ToString();
    });
}
