using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// Read-only connections to a database file, so that reads run side by side with each other and with the writer
/// (the file is in WAL mode: a reader sees the last committed state). Each connection serves one reader at a time.
/// </summary>
public sealed class ReaderPool(string connectionString) : IDisposable
{
    private readonly ConcurrentBag<Reader> _idle = [];
    private readonly ConcurrentBag<Reader> _all = [];

    public T Read<T>(Func<DbSession, T> work)
    {
        if (!_idle.TryTake(out var reader))
        {
            reader = Reader.Open(connectionString);
            _all.Add(reader);
        }
        // One snapshot for all the unit's statements; it ends without writing anything.
        reader.Statements.Control("BEGIN");
        try
        {
            return work(new DbSession(reader.Statements));
        }
        finally
        {
            reader.Statements.Control("ROLLBACK");
            _idle.Add(reader);
        }
    }

    public void Dispose()
    {
        foreach (var reader in _all)
            reader.Dispose();
    }

    private sealed class Reader(SqliteConnection connection) : IDisposable
    {
        public SqliteConnection Connection { get; } = connection;
        public StatementCache Statements { get; } = new(connection);

        public static Reader Open(string connectionString)
        {
            var connection = new SqliteConnection(connectionString);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA query_only = ON;";
            command.ExecuteNonQuery();
            return new Reader(connection);
        }

        public void Dispose()
        {
            Statements.Dispose();
            Connection.Dispose();
        }
    }
}
