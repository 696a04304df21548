/*
 * Checks how Database batches concurrent writes, using a real database in a temporary folder.
 * Tests that need several units in one transaction follow a fixed order: Gate.Hold occupies the
 * writer, the units are queued, Release lets them run, and only then are the tasks awaited.
 * Results are judged from outside the batch, through each unit's own task and through Read, which
 * sees committed rows. xUnit builds a new instance for each test, so no rows carry over between
 * them.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Tests;

/// <summary>Writes that arrive together share a transaction, and each keeps its own result and its own failure.</summary>
public sealed class WriteBatchTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("hatchery-batch-");
    private readonly Database _db;

    public WriteBatchTests()
    {
        _db = new Database(Path.Combine(_folder.FullName, "server.db"));
        // The primary key makes ids unique, so a count of rows is also a count of the units whose
        // insert was kept.
        _db.Run(s => s.Execute("CREATE TABLE marks (id INTEGER PRIMARY KEY)"));
    }

    [Fact]
    public async Task Units_that_arrive_together_share_one_transaction_and_each_keeps_or_undoes_only_its_own_changes()
    {
        // Without the gate the first unit could commit alone before the others were queued, and
        // the count of 0 committed rows would no longer hold.
        using var gate = new Gate();
        var holding = gate.Hold(_db);
        var seen = new List<(long Own, long Committed)>();
        // ToList matters here: Select is lazy, and the units have to be queued before the gate
        // opens. The list seen needs no lock because the units of a batch run one after another.
        var units = Enumerable.Range(1, 40).Select(i => _db.WriteAsync(s =>
        {
            s.Execute("INSERT INTO marks (id) VALUES ($id)", ("$id", i));
            // The first count runs inside the unit's transaction and includes its own insert; the
            // second goes through Read and stays 0 until the commit.
            seen.Add((s.Scalar<long>("SELECT count(*) FROM marks"), _db.Read(r => r.Scalar<long>("SELECT count(*) FROM marks"))));
            // Odd units throw after their insert, so their row has to be undone without touching
            // the rows of their neighbours.
            return i % 2 == 0 ? i : throw ApiError.Conflict($"unit {i} refused");
        })).ToList();
        gate.Release();
        await holding;

        for (var i = 1; i <= 40; i++)
        {
            if (i % 2 == 0)
                Assert.Equal(i, await units[i - 1]);
            else
                Assert.Equal($"unit {i} refused", (await Assert.ThrowsAsync<ApiError>(() => units[i - 1])).Message);
        }
        Assert.Equal(Enumerable.Range(1, 20).Select(i => i * 2L), _db.Read(s => s.List("SELECT id FROM marks ORDER BY id", r => r.GetInt64(0))));
        // In arrival order, each unit saw the kept changes of those before it, and readers saw nothing before the commit.
        Assert.Equal(Enumerable.Range(1, 40).Select(i => ((long)(i / 2 + i % 2), 0L)), seen);
    }

    [Fact]
    public async Task A_result_is_given_out_only_once_its_transaction_has_committed()
    {
        // Fifty tasks compete without a gate, so batches form by chance. Each reads its own row
        // straight after its await, which would give 0 if a result were handed out before the
        // commit.
        var units = Enumerable.Range(1, 50).Select(i => Task.Run(async () =>
        {
            await _db.WriteAsync(s => s.Execute("INSERT INTO marks (id) VALUES ($id)", ("$id", i)));
            return _db.Read(s => s.Scalar<long>("SELECT count(*) FROM marks WHERE id = $id", ("$id", i)));
        }));

        Assert.All(await Task.WhenAll(units), visible => Assert.Equal(1, visible));
    }

    [Fact]
    public async Task When_the_transaction_itself_fails_no_unit_in_it_succeeds_and_the_next_writes_go_on()
    {
        using var gate = new Gate();
        var holding = gate.Hold(_db);
        var before = _db.WriteAsync(s => s.Execute("INSERT INTO marks (id) VALUES (1)"));
        // ROLLBACK ends the shared transaction from within, so the insert queued before it is lost
        // too, although that statement itself succeeded.
        var breaking = _db.WriteAsync(s => s.Execute("ROLLBACK"));
        var after = _db.WriteAsync(s => s.Execute("INSERT INTO marks (id) VALUES (2)"));
        gate.Release();

        await holding;
        foreach (var unit in new[] { before, breaking, after })
            await Assert.ThrowsAnyAsync<Exception>(() => unit);
        Assert.Equal(0, _db.Read(s => s.Scalar<long>("SELECT count(*) FROM marks")));
        // A fresh write shows that the writer is usable again; the count of 1 below is this row
        // alone.
        await _db.WriteAsync(s => s.Execute("INSERT INTO marks (id) VALUES (3)"));
        Assert.Equal(1, _db.Read(s => s.Scalar<long>("SELECT count(*) FROM marks")));
    }

    [Fact]
    public async Task A_long_log_is_copied_back_into_the_database_file_beside_the_writer()
    {
        var file = new FileInfo(Path.Combine(_folder.FullName, "server.db"));
        var before = file.Length;
        await _db.WriteAsync(s => s.Execute("CREATE TABLE blobs (id INTEGER PRIMARY KEY, data BLOB)"));

        // Each write is awaited, so these are 60 separate commits of 100 KiB, about 6 MB of random
        // data in all.
        for (var i = 0; i < 60; i++)
            await _db.WriteAsync(s =>
            {
                for (var k = 0; k < 100; k++)
                    s.Execute("INSERT INTO blobs (data) VALUES (randomblob(1024))");
            });

        // Copying back runs beside the writer, so the test polls for up to a minute. FileInfo
        // caches its length, hence the Refresh before each comparison.
        var copied = SpinWait.SpinUntil(() => { file.Refresh(); return file.Length > before + Checkpointer.LogBytes; }, TimeSpan.FromMinutes(1));
        Assert.True(copied, $"the database file stayed at {file.Length} bytes");
    }

    [Fact]
    public async Task A_unit_that_starts_another_is_refused_rather_than_waiting_for_itself()
    {
        var nested = _db.WriteAsync(_ => _db.Run(s => s.Execute("INSERT INTO marks (id) VALUES (1)")));

        await Assert.ThrowsAsync<InvalidOperationException>(() => nested);
        Assert.Equal(0, _db.Read(s => s.Scalar<long>("SELECT count(*) FROM marks")));
    }

    /// <summary>Holds the writer inside a unit of its own, so that the units brought meanwhile make up the next transaction.</summary>
    private sealed class Gate : IDisposable
    {
        private readonly ManualResetEventSlim _running = new();
        private readonly ManualResetEventSlim _release = new();

        /// <summary>
        /// Returns only once the holding unit is running, so whatever is queued afterwards falls
        /// into a later transaction. The returned task ends after Release and should be awaited
        /// before the gate is disposed.
        /// </summary>
        public Task Hold(Database db)
        {
            // Brought from another thread, which then writes it and, once released, what came meanwhile.
            var unit = Task.Run(() => db.WriteAsync(_ =>
            {
                _running.Set();
                // The time limit ends the unit even if a test fails before Release, so the writer
                // is not blocked for good.
                _release.Wait(TimeSpan.FromMinutes(1));
            }));
            Assert.True(_running.Wait(TimeSpan.FromMinutes(1)), "the writer never ran the holding unit");
            return unit;
        }

        public void Release() => _release.Set();

        public void Dispose()
        {
            _running.Dispose();
            _release.Dispose();
        }
    }

    public void Dispose()
    {
        // The database closes first, since files still open can keep the folder from being
        // deleted.
        _db.Dispose();
        _folder.Delete(recursive: true);
    }
}
