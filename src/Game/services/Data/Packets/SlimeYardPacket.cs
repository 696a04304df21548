/*
 * Reply envelope with one slime yard object, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class SlimeYardPacket : BasePacket
{
    public SlimeYard? data;
}
