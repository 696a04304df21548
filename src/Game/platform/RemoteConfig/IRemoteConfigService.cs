namespace Hatchery.Platform.RemoteConfig;

/// <summary>
/// The platform's remote configuration service. Every answer arrives on the main loop.
/// </summary>
public interface IRemoteConfigService
{
    bool HasInternetConnection { get; }
    /// <summary>Prepares the service; <paramref name="onDone"/> runs when it is ready or has failed.</summary>
    void Initialize(Action onDone);
    bool IsSignedIn { get; }
    void SignInAnonymously(Action onDone);
    /// <summary>Fetches the configuration; <paramref name="onDone"/> gets its JSON text, or null when the fetch did not complete.</summary>
    void Fetch(Action<string?> onDone);
    /// <summary>Starts the next fetch ahead of its time, for a service whose fetch needs no preparation; the next <see cref="Fetch"/> takes its answer.</summary>
    void Prefetch() { }
}
