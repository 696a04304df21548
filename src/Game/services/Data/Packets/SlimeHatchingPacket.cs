namespace Hatchery.Data;

public sealed class SlimeHatchingPacket : BasePacket
{
    public SlimeHatching? data;
}
