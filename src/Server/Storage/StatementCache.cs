using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// One compiled statement per SQL text on one connection: compiling is most of the cost of a small query. Used by one
/// thread at a time; transactions are begun and ended by its statements too, rather than by the connection's
/// transaction objects, which compile theirs anew each time.
/// </summary>
public sealed class StatementCache(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, Statement> _statements = new(StringComparer.Ordinal);

    public Statement Get(string sql)
    {
        if (!_statements.TryGetValue(sql, out var statement))
        {
            statement = new Statement(connection.Handle!, sql);
            _statements[sql] = statement;
        }
        return statement;
    }

    /// <summary>Runs a statement without parameters or rows, such as BEGIN, SAVEPOINT or COMMIT.</summary>
    public void Control(string sql) => Get(sql).Execute([]);

    public void Dispose()
    {
        foreach (var statement in _statements.Values)
            statement.Dispose();
        _statements.Clear();
    }
}
