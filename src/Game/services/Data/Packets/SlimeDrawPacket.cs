namespace Hatchery.Data;

public sealed class SlimeDrawPacket : BasePacket
{
    public SlimeDraw? data;
}
