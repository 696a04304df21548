using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// One command per SQL text on the server's one connection: a reused command keeps its compiled statement,
/// which is most of the cost of a small query. Used only under the database's lock.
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

    public void Dispose()
    {
        foreach (var command in _commands.Values)
            command.Dispose();
        _commands.Clear();
    }
}
