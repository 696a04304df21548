namespace Hatchery.Platform.Store;

/// <summary>The platform's in-app purchase store, as far as the catalogue needs it.</summary>
public interface IPlatformStore
{
    /// <summary>The Google Play store is the store in use.</summary>
    bool IsGooglePlayStore { get; }
    /// <summary>The Apple App Store or the Mac App Store is the store in use.</summary>
    bool IsAppleAppStore { get; }

    /// <summary>Registers the products, all consumable, and answers the listener with its readiness (on the main loop).</summary>
    void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener);

    /// <summary>Asks for earlier purchases again; only Apple stores have it. The answer is success, or false and the error text.</summary>
    void Restore(Action<bool, string?> result);
}
