namespace Hatchery.Data;

public sealed class SlimeEggPacket : BasePacket
{
    public SlimeEgg? data;
}
