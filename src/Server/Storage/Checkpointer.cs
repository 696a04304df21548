using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// Copies the write-ahead log back into the database file on its own thread and connection, once the log has grown
/// past about a thousand pages. SQLite would otherwise do it inside the commit that crosses the limit, holding up the
/// writer and every unit waiting behind it. A passive checkpoint never blocks the writer or the readers.
/// </summary>
internal sealed class Checkpointer : IDisposable
{
    public const long LogBytes = 4 * 1024 * 1024;

    private readonly string _log;
    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _due = new(0, 1);
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public Checkpointer(string path)
    {
        _log = path + "-wal";
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ConnectionString);
        _connection.Open();
        _thread = new Thread(Loop) { IsBackground = true, Name = "Database checkpoints" };
        _thread.Start();
    }

    /// <summary>Called after each commit: asks for a checkpoint when the log is long.</summary>
    public void Committed()
    {
        if (_due.CurrentCount == 0 && File.Exists(_log) && new FileInfo(_log).Length >= LogBytes)
        {
            try
            {
                _due.Release();
            }
            catch (SemaphoreFullException)
            {
            }
        }
    }

    private void Loop()
    {
        try
        {
            while (true)
            {
                _due.Wait(_stop.Token);
                using var command = _connection.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
                try
                {
                    command.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // Busy or interrupted: the next long log asks again.
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _connection.Dispose();
        _due.Dispose();
        _stop.Dispose();
    }
}
