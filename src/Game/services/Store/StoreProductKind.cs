namespace Hatchery.Services.Store;

/// <summary>The three kinds of store product, each with its own purchase check and report paths.</summary>
public enum StoreProductKind { Package, Money, Item }
