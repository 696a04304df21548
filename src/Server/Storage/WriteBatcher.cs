using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hatchery.Server.Storage;

/// <summary>
/// Runs the units of work that write, one after another in the order they arrive, on the one writing connection.
/// Whoever brings a unit while no one is writing becomes the writer and writes, on its own thread, every unit that has
/// arrived until none is left: alone, a unit runs at once without changing threads; together, the units that arrive
/// while a transaction is being written share the next one (a group commit). Each runs inside its own savepoint: a
/// unit that fails undoes only its own changes and gets its error, and no unit's result is given out before the
/// transaction holding it has committed.
/// </summary>
internal sealed class WriteBatcher : IDisposable
{
    public const int MaxBatch = 64;
    private const string Savepoint = "SAVEPOINT unit";
    private const string Release = "RELEASE unit";
    private const string Undo = "ROLLBACK TO unit";

    [ThreadStatic]
    private static bool _inUnit;

    private readonly SqliteConnection _connection;
    private readonly StatementCache _statements;
    private readonly ConcurrentQueue<Job> _jobs = new();
    private readonly Action _committed;
    private int _writing;
    private volatile bool _stopped;

    /// <param name="committed">Told after each commit, on the writing thread.</param>
    public WriteBatcher(SqliteConnection connection, StatementCache statements, Action committed)
    {
        _connection = connection;
        _statements = statements;
        _committed = committed;
    }

    public Task<T> Enqueue<T>(Func<DbSession, T> work)
    {
        // A unit waiting for another unit would wait for itself.
        if (_inUnit)
            throw new InvalidOperationException("a unit of work cannot start another");
        ObjectDisposedException.ThrowIf(_stopped, this);
        var job = new Job<T>(work);
        _jobs.Enqueue(job);
        WriteWhatHasArrived();
        return job.Task;
    }

    /// <summary>
    /// Becomes the writer unless someone is; the writer looks again after it stops, so a unit that came while it was
    /// stopping is never left without one.
    /// </summary>
    private void WriteWhatHasArrived()
    {
        var batch = new List<Job>(MaxBatch);
        while (!_jobs.IsEmpty && Interlocked.CompareExchange(ref _writing, 1, 0) == 0)
        {
            try
            {
                while (_jobs.TryDequeue(out var job))
                {
                    batch.Add(job);
                    if (batch.Count == MaxBatch || _jobs.IsEmpty)
                    {
                        Write(batch);
                        batch.Clear();
                    }
                }
            }
            finally
            {
                Volatile.Write(ref _writing, 0);
            }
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
                    _inUnit = true;
                    job.Run(session);
                    _inUnit = false;
                    _statements.Control(Release);
                }
                catch (Exception error)
                {
                    _inUnit = false;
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

    /// <summary>Takes no more units; those already brought are written by their writer before it stops.</summary>
    public void Dispose()
    {
        _stopped = true;
        SpinWait.SpinUntil(() => Volatile.Read(ref _writing) == 0 && _jobs.IsEmpty, TimeSpan.FromSeconds(30));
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
