namespace Hatchery;

/// <summary>The request queue. Minimal until the packet layer is built.</summary>
public sealed class PacketManager
{
}
