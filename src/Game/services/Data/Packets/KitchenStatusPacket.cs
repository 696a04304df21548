/*
 * Reply envelope with one kitchen status object, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class KitchenStatusPacket : BasePacket
{
    public KitchenStatus? data;
}
