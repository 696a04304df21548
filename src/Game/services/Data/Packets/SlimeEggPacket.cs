/*
 * Reply envelope with one slime egg object, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class SlimeEggPacket : BasePacket
{
    public SlimeEgg? data;
}
