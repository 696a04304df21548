using SQLitePCL;

namespace Hatchery.Server.Storage;

/// <summary>
/// Process-wide settings of the SQLite library, applied once before its first connection. By default SQLite keeps
/// memory statistics behind one global lock taken by every allocation of every connection: with many reader
/// connections busy at once, that lock was where they spent their time.
/// </summary>
public static class SqliteEngine
{
    private static readonly bool Applied = Apply();

    /// <summary>Applies the settings unless SQLite has already started in this process (they then stay as they were).</summary>
    public static bool Configure() => Applied;

    private static bool Apply()
    {
        Batteries_V2.Init();
        return raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0) == raw.SQLITE_OK;
    }
}
