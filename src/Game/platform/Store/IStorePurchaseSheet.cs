namespace Hatchery.Platform.Store;

/// <summary>The store's own confirmation in front of the game: asks the player how to pay for a product.</summary>
public interface IStorePurchaseSheet
{
    void Ask(string productId, Action<StoreSheetAnswer> answer);
}
