namespace Hatchery;

/// <summary>The in-app store. Minimal until the store is built.</summary>
public sealed class IAPManager
{
}
