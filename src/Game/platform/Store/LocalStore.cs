namespace Hatchery.Platform.Store;

/// <summary>The desktop stand-in store: it sells the products the game server names and is ready at once.</summary>
public sealed class LocalStore : IPlatformStore, IStoreController
{
    private readonly List<string> _productIds = new();

    public bool IsGooglePlayStore => false;
    public bool IsAppleAppStore => false;
    public IReadOnlyList<string> ProductIds => _productIds;

    public void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener)
    {
        _productIds.Clear();
        _productIds.AddRange(consumableProductIds);
        listener.OnInitialized(this, null);
    }

    public void Restore(Action<bool, string?> result) => result(false, "the desktop store keeps no earlier purchases");
}
