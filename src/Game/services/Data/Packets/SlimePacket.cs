namespace Hatchery.Data;

public sealed class SlimePacket : BasePacket
{
    public Slime? data;
}
