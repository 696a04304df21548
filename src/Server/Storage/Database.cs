using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// The server's SQLite database. Every unit of work that writes runs alone on the one writing connection, inside a
/// transaction, so a read-check-write (an idempotent claim, a purchase) cannot interleave with another request;
/// units that arrive together share one transaction (see <see cref="WriteBatcher"/>). Pure reads of a database file
/// run on reader connections beside it.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly StatementCache _statements;
    private readonly ReaderPool? _readers;
    private readonly WriteBatcher? _writes;
    private readonly Checkpointer? _checkpoints;

    public Database(string path)
    {
        SqliteEngine.Configure();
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
            if (path != ":memory:")
                _checkpoints = new Checkpointer(path);
            _writes = new WriteBatcher(_connection, _statements, () => _checkpoints?.Committed());
            Migrations.Apply(this);
            if (path != ":memory:")
            {
                DatabaseFile.ProveWritable(this, path, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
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

    /// <summary>Runs <paramref name="work"/> as one unit of work that may write; a failure undoes all it changed.</summary>
    public Task<T> WriteAsync<T>(Func<DbSession, T> work) => _writes!.Enqueue(work);

    public Task WriteAsync(Action<DbSession> work) => WriteAsync(session => { work(session); return 0; });

    /// <summary>Runs <paramref name="work"/> as a unit of work and waits for it: for start-up and tests, which have no request to free.</summary>
    public T Run<T>(Func<DbSession, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    public void Run(Action<DbSession> work) => Run(session => { work(session); return 0; });

    /// <summary>Runs <paramref name="work"/>, which must not write, on a reader connection (as a unit of work for an in-memory database).</summary>
    public T Read<T>(Func<DbSession, T> work) => _readers != null ? _readers.Read(work) : Run(work);

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public void Dispose()
    {
        _writes?.Dispose();
        _checkpoints?.Dispose();
        _readers?.Dispose();
        _statements.Dispose();
        _connection.Dispose();
    }
}
