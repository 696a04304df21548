/*
 * Reply envelope with one hatching object, null when the reply has no payload.
 */
namespace Hatchery.Services.Data;

public sealed class SlimeHatchingPacket : BasePacket
{
    public SlimeHatching? data;
}
