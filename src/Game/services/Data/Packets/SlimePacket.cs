/*
 * Reply envelope for a single slime; SlimeListPacket is the list form.
 */
namespace Hatchery.Services.Data;

public sealed class SlimePacket : BasePacket
{
    public Slime? data;
}
