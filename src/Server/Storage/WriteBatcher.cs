using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hatchery.Server.Storage;

/// <summary>
/// Runs the units of work that write, one after another in the order they arrive, on the one writing connection and
/// its own thread, which never waits for the thread pool: callers that block on a unit (an in-memory database's
/// reads) cannot starve it. The units that arrive while a transaction is being written share the next one (a group commit),
/// each inside its own savepoint: a unit that fails undoes only its own changes and gets its error, and no unit's
/// result is given out before the transaction holding it has committed.
/// </summary>
internal sealed class WriteBatcher : IDisposable
{
    public const int MaxBatch = 64;
    private const string Savepoint = "SAVEPOINT unit";
    private const string Release = "RELEASE unit";
    private const string Undo = "ROLLBACK TO unit";

    private readonly SqliteConnection _connection;
    private readonly StatementCache _statements;
    private readonly ConcurrentQueue<Job> _jobs = new();
    // No spinning before it sleeps: an idle writer takes no processor from the requests.
    private readonly ManualResetEventSlim _arrived = new(false, spinCount: 0);
    private readonly Thread _writer;
    private readonly Action _committed;
    private volatile bool _stopping;

    /// <param name="committed">Told after each commit, on the writer's thread.</param>
    public WriteBatcher(SqliteConnection connection, StatementCache statements, Action committed)
    {
        _connection = connection;
        _statements = statements;
        _committed = committed;
        _writer = new Thread(Loop) { IsBackground = true, Name = "Database writer" };
        _writer.Start();
    }

    public Task<T> Enqueue<T>(Func<DbSession, T> work)
    {
        // A unit waiting for another unit would wait for itself.
        if (Thread.CurrentThread == _writer)
            throw new InvalidOperationException("a unit of work cannot start another");
        ObjectDisposedException.ThrowIf(_stopping, this);
        var job = new Job<T>(work);
        _jobs.Enqueue(job);
        _arrived.Set();
        return job.Task;
    }

    private void Loop()
    {
        var batch = new List<Job>(MaxBatch);
        while (true)
        {
            _arrived.Wait();
            _arrived.Reset();
            while (_jobs.TryDequeue(out var job))
            {
                batch.Add(job);
                if (batch.Count == MaxBatch || _jobs.IsEmpty)
                {
                    Write(batch);
                    batch.Clear();
                }
            }
            if (_stopping)
                return;
        }
    }

    private void Write(List<Job> batch)
    {
        var open = false;
        try
        {
            _statements.Control("BEGIN IMMEDIATE");
            open = true;
            var session = new DbSession(_statements);
            foreach (var job in batch)
            {
                _statements.Control(Savepoint);
                try
                {
                    job.Run(session);
                    _statements.Control(Release);
                }
                catch (Exception error)
                {
                    _statements.Control(Undo);
                    _statements.Control(Release);
                    job.Fail(error);
                }
            }
            _statements.Control("COMMIT");
            open = false;
            foreach (var job in batch)
                job.Complete();
            _committed();
        }
        catch (Exception error)
        {
            // The transaction itself failed (a full disk, a lost file): none of its units took effect.
            foreach (var job in batch)
                job.Fail(error);
            if (open && raw.sqlite3_get_autocommit(_connection.Handle) == 0)
                _statements.Control("ROLLBACK");
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _arrived.Set();
        _writer.Join();
        _arrived.Dispose();
    }

    private abstract class Job
    {
        public abstract void Run(DbSession session);

        /// <summary>Gives out the result; a unit that failed has had its answer already.</summary>
        public abstract void Complete();

        public abstract void Fail(Exception error);
    }

    private sealed class Job<T>(Func<DbSession, T> work) : Job
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private bool _failed;

        public Task<T> Task => _done.Task;

        public override void Run(DbSession session) => _result = work(session);

        public override void Complete()
        {
            if (!_failed)
                _done.TrySetResult(_result!);
        }

        public override void Fail(Exception error)
        {
            _failed = true;
            _done.TrySetException(error);
        }
    }
}
