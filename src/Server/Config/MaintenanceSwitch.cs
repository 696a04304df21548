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

    private readonly Lock _gate = new();
    private MaintenanceState _state = MaintenanceState.Off;
    private long _readAt = long.MinValue;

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

    private MaintenanceState Stored
    {
        get
        {
            lock (_gate)
            {
                var now = Stopwatch.GetTimestamp();
                if (_readAt == long.MinValue || Stopwatch.GetElapsedTime(_readAt, now) >= ReadEvery)
                {
                    _state = db.Read(MaintenanceState.Read);
                    _readAt = now;
                }
                return _state;
            }
        }
    }
}
