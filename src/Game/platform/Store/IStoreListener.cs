namespace Hatchery.Platform.Store;

/// <summary>What the platform store reports back to the game's store manager.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, object? extensions);
    void OnInitializeFailed(string reason, string? message);
}
