using System.Diagnostics;
using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Config;

/// <summary>
/// The operator's maintenance switch in the database, read again at most once a second: while it is on, game requests
/// are refused and the remote configuration announces it. The configuration file's own flag only announces it.
/// </summary>
public sealed class MaintenanceSwitch(Database db, ServerConfig config)
{
    private static readonly TimeSpan ReadEvery = TimeSpan.FromSeconds(1);

    private volatile Snapshot? _snapshot;
    private int _reading;

    /// <summary>The operator switched maintenance on: game requests are refused.</summary>
    public bool IsOn => Stored.On;

    /// <summary>The remote configuration announces maintenance.</summary>
    public bool IsAnnounced => Stored.On || config.Current.Remote.IsMaintenance;

    /// <summary>The notice text in <paramref name="language"/>: the operator's while the switch is on, else the configuration file's.</summary>
    public string Message(MessageLanguage language)
    {
        var stored = Stored;
        return stored.On ? stored.Message(language) : config.Current.Remote.MaintenanceString;
    }

    /// <summary>
    /// Asked by every request: one of them reads the database again when the last read is a second old, the others
    /// go on with the last state read rather than queue behind it.
    /// </summary>
    private MaintenanceState Stored
    {
        get
        {
            var snapshot = _snapshot;
            if (snapshot != null && Stopwatch.GetElapsedTime(snapshot.ReadAt) < ReadEvery)
                return snapshot.State;
            if (snapshot != null && Interlocked.CompareExchange(ref _reading, 1, 0) != 0)
                return snapshot.State;
            try
            {
                var fresh = new Snapshot(db.Read(MaintenanceState.Read), Stopwatch.GetTimestamp());
                _snapshot = fresh;
                return fresh.State;
            }
            finally
            {
                if (snapshot != null)
                    Volatile.Write(ref _reading, 0);
            }
        }
    }

    private sealed record Snapshot(MaintenanceState State, long ReadAt);
}
