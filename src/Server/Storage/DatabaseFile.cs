using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Storage;

/// <summary>
/// Opens the database file for the server and proves it usable before any request: it must be a database of this
/// game (or new), whole, and writable. Anything else is a <see cref="DatabaseUnusable"/> that names the cause.
/// </summary>
public static class DatabaseFile
{
    /// <summary>Marks the file as this game's ("HtCh"), so another program's database is never taken for it.</summary>
    public const int ApplicationId = 0x48744368;

    public static SqliteConnection Open(string path, int schemaVersion)
    {
        if (Directory.Exists(path))
            throw new DatabaseUnusable(path, "it is a folder, not a file");
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder != null && !Directory.Exists(folder))
            throw new DatabaseUnusable(path, $"its folder {folder} does not exist");
        // SQLite would rebuild a database from the log alone: another file's pages, or only some of them.
        if (File.Exists(path + "-wal") && (!File.Exists(path) || new FileInfo(path).Length == 0))
            throw new DatabaseUnusable(path, $"its write-ahead log {path}-wal is there without the database it belongs to");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ConnectionString);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL;");
            Execute(connection, "PRAGMA synchronous = NORMAL;");
            // The checkpoints run beside the writer (see Checkpointer), not inside its commits.
            Execute(connection, "PRAGMA wal_autocheckpoint = 0;");
            CheckOwner(connection, path, schemaVersion);
            var check = Scalar(connection, "PRAGMA quick_check(1);");
            if (check is not "ok")
                throw new DatabaseUnusable(path, $"it is damaged ({check})");
            return connection;
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw new DatabaseUnusable(path, Reason(error), error);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A committed write, so that a read-only file, folder or disk shows now rather than at the first request.</summary>
    public static void ProveWritable(Database database, string path, long now)
    {
        try
        {
            database.Run(s =>
            {
                s.Execute($"PRAGMA application_id = {ApplicationId};");
                s.Execute("INSERT INTO server_starts (id, at) VALUES (1, $now) ON CONFLICT (id) DO UPDATE SET at = $now", ("$now", now));
            });
        }
        catch (SqliteException error)
        {
            throw new DatabaseUnusable(path, Reason(error), error);
        }
    }

    /// <summary>A new file has no tables; this game's has its id, or (made before the id) its tables at a known version.</summary>
    private static void CheckOwner(SqliteConnection connection, string path, int schemaVersion)
    {
        var applicationId = Convert.ToInt32(Scalar(connection, "PRAGMA application_id;"));
        var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version;"));
        var tables = Convert.ToInt32(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table';"));
        var hasUsers = Convert.ToInt32(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'users';")) == 1;
        if (applicationId != ApplicationId && (applicationId != 0 || (tables > 0 && (version == 0 || !hasUsers))))
            throw new DatabaseUnusable(path, "it belongs to another program");
        if (version > schemaVersion)
            throw new DatabaseUnusable(path, "it was made by a newer version of the server");
    }

    private static string Reason(SqliteException error) => (error.SqliteErrorCode & 0xff) switch
    {
        26 => "it is not a database file",
        11 => "it is damaged",
        8 => "it is read-only",
        14 => "it cannot be opened or created (check the folder's permissions)",
        5 or 6 => "another program is using it",
        13 => "the disk is full",
        10 or 3 or 23 => "the disk refused to read or write it",
        _ => error.Message,
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
