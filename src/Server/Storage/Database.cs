using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// The server's one SQLite connection. Every unit of work runs alone inside a transaction,
/// so a read-check-write (an idempotent claim, a purchase) cannot interleave with another request.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly StatementCache _statements;
    private readonly Lock _gate = new();

    public Database(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = path == ":memory:" ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        _connection = new SqliteConnection(builder.ConnectionString);
        _connection.Open();
        _statements = new StatementCache(_connection);
        Execute("PRAGMA foreign_keys = ON;");
        if (path != ":memory:")
        {
            Execute("PRAGMA journal_mode = WAL;");
            Execute("PRAGMA synchronous = NORMAL;");
            RestrictToOwner(path);
        }
        Migrations.Apply(this);
    }

    /// <summary>Runs <paramref name="work"/> in a transaction; an exception rolls it back.</summary>
    public T Run<T>(Func<DbSession, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(new DbSession(_statements, transaction));
            transaction.Commit();
            return result;
        }
    }

    public void Run(Action<DbSession> work) => Run(session => { work(session); return 0; });

    internal void Execute(string sql)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _statements.Dispose();
            _connection.Dispose();
        }
    }
}
