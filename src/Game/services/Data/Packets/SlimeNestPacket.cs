/*
 * Reply envelope with one nest object, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class SlimeNestPacket : BasePacket
{
    public SlimeNest? data;
}
