/*
 * Serialises every table StaticTables.Build returns; the dictionary key becomes the file name, so
 * renaming a key renames the output.
 */
namespace Hatchery.ContentGen.Tables;

/// <summary>Writes each static table as content/static/&lt;Table&gt;.json.</summary>
public sealed class StaticTableGenerator : IGenerator
{
    public string Name => "tables";

    public void Run(ContentWriter writer)
    {
        foreach (var (table, rows) in StaticTables.Build())
        {
            writer.WriteText("static", table + ".json", Json.Serialize(rows));
        }
    }
}
