/*
 * Puts a database path into a chosen bad state and checks how the server refuses it, both in
 * process through ServerFixture and as a separate dotnet process. Prepare builds each state and
 * returns the path to start with, using MakeGood for a valid database to spoil and MakeReadOnly to
 * take away write access. Everything lives in one temporary folder per test. Paths made immutable
 * are remembered in _locked, because Dispose must release them before the folder can be deleted.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Hatchery.Server.Hosting;
using Hatchery.Server.Storage;
using Hatchery.Server.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Tests;

/// <summary>
/// A database file the server cannot use stops the start with one line that names the file and the cause, instead
/// of a crash or a server that fails every write later.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DatabaseFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("hatchery-dbfile-");
    /// <summary>
    /// Holds only paths that carry the immutable attribute, which is set when the tests run as
    /// root.
    /// </summary>
    private readonly List<string> _locked = [];

    /// <summary>
    /// The first text selects a case in Prepare, which throws for a kind it does not know; the
    /// second must appear in the error message. A new kind therefore needs an entry in both places.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "garbage", "it is not a database file" },
        { "truncated", "it is damaged" },
        { "another program's", "it belongs to another program" },
        { "a folder", "it is a folder, not a file" },
        { "in a missing folder", "does not exist" },
        { "in a read-only folder", "it cannot be opened or created" },
        { "with an orphan WAL", "without the database it belongs to" },
        { "page-corrupted", "it is damaged" },
        { "read-only", "it is read-only" },
        { "from a newer server", "it was made by a newer version of the server" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_start_stops_with_one_line_naming_the_file_and_the_cause(string kind, string reason)
    {
        var path = Prepare(kind);

        var error = await Assert.ThrowsAsync<DatabaseUnusable>(() => ServerFixture.Start(path));

        Assert.Contains(reason, error.Message);
        Assert.StartsWith($"The database {path} cannot be used: ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public async Task A_good_file_from_before_is_taken_as_it_is()
    {
        var path = Path.Combine(_folder.FullName, "server.db");
        await using (var first = await ServerFixture.Start(path))
            await first.Guest();

        await using var second = await ServerFixture.Start(path);

        // The one row is the guest made through the first server, so the second start neither
        // emptied the file nor added a user.
        Assert.Equal(1, second.Db.Read(s => s.Scalar<long>("SELECT count(*) FROM users")));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("a folder")]
    public async Task The_server_program_prints_the_line_and_exits_with_a_failure(string kind)
    {
        var path = Prepare(kind);
        var server = Path.Combine(AppContext.BaseDirectory, "Hatchery.Server.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { server, "--db", path, "--content", RepoContent.Root, "--urls", "http://127.0.0.1:0" })
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        // A server that wrongly accepts the file would run on without end; the time limit turns
        // that into a failed test.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // Reading of the output starts before the errors are awaited. If one pipe were left
        // unread, the child could fill it, block on its next write and never exit.
        var output = process.StandardOutput.ReadToEndAsync(patience.Token);
        var errors = await process.StandardError.ReadToEndAsync(patience.Token);
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(1, process.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"[Server] The database {path} cannot be used: ", line);
        // Stack trace lines in .NET begin with this text, so its absence from both streams shows
        // that no exception was dumped.
        Assert.DoesNotContain("   at ", await output + errors);
    }

    private string Prepare(string kind)
    {
        var path = Path.Combine(_folder.FullName, "server.db");
        switch (kind)
        {
            case "garbage":
                // The fixed seed gives the same bytes on every run, so the file cannot turn into a
                // different case by chance.
                File.WriteAllBytes(path, Bytes(8192, seed: 1));
                break;
            case "truncated":
                MakeGood(path);
                // Keeps the header at the start intact but ends the file inside a page: 40960
                // bytes, for example, become 20580, which is not a multiple of 4096. It is still
                // recognised as a database, but a damaged one.
                using (var file = File.Open(path, FileMode.Open))
                    file.SetLength(file.Length / 2 + 100);
                break;
            case "another program's":
                // Without pooling, disposing the connection really closes the file; a pooled one
                // would still hold it open when the server starts.
                using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText = "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); INSERT INTO notes (text) VALUES ('mine');";
                    command.ExecuteNonQuery();
                }
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "in a missing folder":
                // The folder is deliberately not created, and the new path replaces the default
                // one for the caller.
                path = Path.Combine(_folder.FullName, "missing", "server.db");
                break;
            case "in a read-only folder":
                var folder = Directory.CreateDirectory(Path.Combine(_folder.FullName, "locked"));
                path = Path.Combine(folder.FullName, "server.db");
                // Only the folder is locked and no database is put in it, so the start fails at
                // creating the file.
                MakeReadOnly(folder.FullName);
                break;
            case "with an orphan WAL":
                // The log of a later change, left behind when its database was deleted.
                var source = Path.Combine(_folder.FullName, "source.db");
                MakeGood(source);
                // The second call opens the existing database again, so its log holds just the
                // added rows and not the making of the tables.
                MakeGood(source, keepLog: true);
                // SQLite looks for the log under the database's name plus -wal, so the copy is
                // named after server.db, which itself is never made.
                File.Copy(source + "-wal", path + "-wal");
                break;
            case "page-corrupted":
                MakeGood(path);
                using (var file = File.Open(path, FileMode.Open))
                {
                    // Skips three blocks of 4096 bytes and overwrites the next two, bytes 12288 to
                    // 20479. The header lies before them, so the file still opens as a database
                    // and the damage shows only when its pages are checked.
                    file.Position = 4096 * 3;
                    file.Write(Bytes(4096 * 2, seed: 2));
                }
                break;
            case "read-only":
                MakeGood(path);
                MakeReadOnly(path);
                break;
            case "from a newer server":
                MakeGood(path);
                using (var newer = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    newer.Open();
                    using var command = newer.CreateCommand();
                    // SQLite stores user_version in the file for the application's own use; 999 is
                    // higher than the version this server works with.
                    command.CommandText = "PRAGMA user_version = 999;";
                    command.ExecuteNonQuery();
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
        return path;
    }

    /// <summary>A database of this server with enough rows to fill a few pages.</summary>
    private static void MakeGood(string path, bool keepLog = false)
    {
        // Opening the path is enough to create the tables, as the insert below relies on them.
        // Random uuids and nicknames let a second call on the same file add 300 more rows without
        // repeating values.
        var db = new Database(path);
        db.Run(s =>
        {
            for (var i = 0; i < 300; i++)
                s.Execute("INSERT INTO users (uuid, nickname, auth_type, created_at, last_login) VALUES ($u, $n, 100, 0, 0)",
                    ("$u", Guid.NewGuid().ToString()), ("$n", "n" + Guid.NewGuid()));
        });
        if (keepLog)
        {
            // Copy the log while it still holds the rows: closing the last connection folds it into the file.
            File.Copy(path + "-wal", path + "-wal.copy");
            db.Dispose();
            // Puts the saved log back beside the closed database, under the name the caller copies
            // from.
            File.Move(path + "-wal.copy", path + "-wal", overwrite: true);
            return;
        }
        db.Dispose();
    }

    /// <summary>Read-only by its mode, and for a root user (whom modes do not stop) by the immutable attribute.</summary>
    private void MakeReadOnly(string path)
    {
        // A folder keeps its execute bit because without it nothing inside could be reached at
        // all, and the test would meet a different error from the one it wants.
        File.SetUnixFileMode(path, Directory.Exists(path)
            ? UnixFileMode.UserRead | UnixFileMode.UserExecute
            : UnixFileMode.UserRead);
        if (Environment.UserName != "root")
            return;
        Attribute("+i", path);
        // Added only after Attribute has succeeded, so Dispose does not try to undo a change that
        // was never made.
        _locked.Add(path);
    }

    /// <summary>
    /// Fails the test with chattr's own message when the attribute cannot be changed, for instance
    /// on a file system that does not support it.
    /// </summary>
    private static void Attribute(string change, string path)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {change} {path} failed: {chattr.StandardError.ReadToEnd()}");
    }

    private static byte[] Bytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The order matters: even root cannot change the mode of an immutable path or delete it, so
    /// the attribute goes first. Then the modes are restored, since entries in a folder without
    /// write permission cannot be removed.
    /// </summary>
    public void Dispose()
    {
        foreach (var path in _locked)
            Attribute("-i", path);
        foreach (var entry in _folder.EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
            File.SetUnixFileMode(entry.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _folder.Delete(recursive: true);
    }
}
