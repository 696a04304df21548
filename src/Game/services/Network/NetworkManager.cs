namespace Hatchery.Services.Network;

/// <summary>Legacy web requests. Minimal until that layer is built.</summary>
public sealed class NetworkManager
{
}
