using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// The server's SQLite database. Every unit of work that writes runs alone on the one writing connection, inside a
/// transaction, so a read-check-write (an idempotent claim, a purchase) cannot interleave with another request.
/// Pure reads of a database file run on reader connections beside it.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly StatementCache _statements;
    private readonly Lock _gate = new();
    private readonly ReaderPool? _readers;

    public Database(string path)
    {
        if (path == ":memory:")
        {
            _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.Memory, Pooling = false }.ConnectionString);
            _connection.Open();
        }
        else
        {
            _connection = DatabaseFile.Open(path, Migrations.Version);
        }
        _statements = new StatementCache(_connection);
        try
        {
            Execute("PRAGMA foreign_keys = ON;");
            Migrations.Apply(this);
            if (path != ":memory:")
            {
                DatabaseFile.ProveWritable(_connection, path, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
                RestrictToOwner(path);
                _readers = new ReaderPool(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ConnectionString);
            }
        }
        catch (SqliteException error)
        {
            Dispose();
            throw new DatabaseUnusable(path, error.Message, error);
        }
        catch
        {
            Dispose();
            throw;
        }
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

    /// <summary>Runs <paramref name="work"/>, which must not write, on a reader connection (on the writer for an in-memory database).</summary>
    public T Read<T>(Func<DbSession, T> work) => _readers != null ? _readers.Read(work) : Run(work);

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
            _readers?.Dispose();
            _statements.Dispose();
            _connection.Dispose();
        }
    }
}
