namespace Hatchery.Data;

public sealed class SlimeYardPacket : BasePacket
{
    public SlimeYard? data;
}
