using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// One command per SQL text on one connection: a reused command keeps its compiled statement, which is most of the
/// cost of a small query. Used by one thread at a time. Transactions are begun and ended with these cached commands
/// too, rather than by the connection's own transaction objects, which compile their statements anew each time.
/// </summary>
public sealed class StatementCache(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);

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

    public void Execute(string sql) => Get(sql).ExecuteNonQuery();

    public void Dispose()
    {
        foreach (var command in _commands.Values)
            command.Dispose();
        _commands.Clear();
    }
}
