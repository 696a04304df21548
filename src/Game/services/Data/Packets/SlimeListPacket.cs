namespace Hatchery.Data;

public sealed class SlimeListPacket : BasePacket
{
    public List<Slime>? data;
}
