namespace Hatchery.Data;

public sealed class ExplorationPacket : BasePacket
{
    public Exploration? data;
}
