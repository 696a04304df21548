/*
 * Reply envelope for several slimes; a single slime uses SlimePacket instead.
 */
namespace Hatchery.Services.Data;

public sealed class SlimeListPacket : BasePacket
{
    public List<Slime>? data;
}
