using System.Text;
using SQLitePCL;

namespace Hatchery.Server.Storage;

/// <summary>
/// The row a statement stands on, read by column position; valid only inside the read that was handed it. A NULL read
/// as anything but its own check is refused, rather than taken for zero or an empty text.
/// </summary>
public readonly struct DbRow(sqlite3_stmt statement)
{
    public int FieldCount => raw.sqlite3_column_count(statement);

    public bool IsDBNull(int column) => raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL;

    public long GetInt64(int column)
    {
        NotNull(column);
        return raw.sqlite3_column_int64(statement, column);
    }

    public int GetInt32(int column) => checked((int)GetInt64(column));

    public bool GetBoolean(int column) => GetInt64(column) != 0;

    public double GetDouble(int column)
    {
        NotNull(column);
        return raw.sqlite3_column_double(statement, column);
    }

    public string GetString(int column) => Encoding.UTF8.GetString(GetUtf8(column));

    /// <summary>A text's stored UTF-8 bytes, valid until the row moves on.</summary>
    public ReadOnlySpan<byte> GetUtf8(int column)
    {
        NotNull(column);
        return raw.sqlite3_column_blob(statement, column);
    }

    /// <summary>The column's value as SQLite holds it: a long, a double, a string, bytes, or null.</summary>
    public object? GetValue(int column) => raw.sqlite3_column_type(statement, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, column),
        raw.SQLITE_TEXT => GetString(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, column).ToArray(),
        _ => null,
    };

    private void NotNull(int column)
    {
        if (IsDBNull(column))
            throw new InvalidOperationException($"column {column} is NULL");
    }
}
