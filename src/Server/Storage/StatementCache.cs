using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hatchery.Server.Storage;

/// <summary>
/// One command per SQL text on one connection: a reused command keeps its compiled statement, which is most of the
/// cost of a small query. Used by one thread at a time. Transactions are begun and ended by compiled statements
/// stepped directly, rather than by the connection's transaction objects, which compile theirs anew each time.
/// </summary>
public sealed class StatementCache(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);
    private readonly Dictionary<string, sqlite3_stmt> _controls = new(StringComparer.Ordinal);

    public SqliteCommand Get(string sql)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            _commands[sql] = command;
        }
        return command;
    }

    /// <summary>Runs a statement without parameters or rows, such as BEGIN, SAVEPOINT or COMMIT.</summary>
    public void Control(string sql)
    {
        var db = connection.Handle!;
        if (!_controls.TryGetValue(sql, out var statement))
        {
            SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(db, sql, out statement), db);
            _controls[sql] = statement;
        }
        var result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(result, db);
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values)
            command.Dispose();
        _commands.Clear();
        foreach (var statement in _controls.Values)
            statement.Dispose();
        _controls.Clear();
    }
}
