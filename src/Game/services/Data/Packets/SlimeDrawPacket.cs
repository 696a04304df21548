/*
 * Reply envelope for an egg draw, pairing the slime with its egg rating.
 */
namespace Hatchery.Services.Data;

public sealed class SlimeDrawPacket : BasePacket
{
    public SlimeDraw? data;
}
