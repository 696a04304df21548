namespace Hatchery.Platform.Store;

/// <summary>The handle with which purchases are started and confirmed once the store is ready.</summary>
public interface IStoreController
{
    IReadOnlyList<string> ProductIds { get; }
}
