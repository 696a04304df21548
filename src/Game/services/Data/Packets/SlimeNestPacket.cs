namespace Hatchery.Data;

public sealed class SlimeNestPacket : BasePacket
{
    public SlimeNest? data;
}
