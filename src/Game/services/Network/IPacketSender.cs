namespace Hatchery.Services.Network;

/// <summary>Where the requests a manager builds go: the packet manager's queue.</summary>
public interface IPacketSender
{
    void AddPacket(Packet packet);
}
