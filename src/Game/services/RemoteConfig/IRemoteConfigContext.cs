namespace Hatchery.Services.RemoteConfig;

/// <summary>What the remote configuration needs of the game: the running version, the routine host and the maintenance notice.</summary>
public interface IRemoteConfigContext
{
    /// <summary>The application's version text, compared with the version under review.</summary>
    string AppVersion { get; }

    RoutineHandle StartRoutine(IEnumerator routine);
    void StopRoutine(RoutineHandle? handle);

    /// <summary>Blocks the game with the quit-only maintenance notice carrying <paramref name="message"/>.</summary>
    void ShowMaintenancePopup(string message);
}
