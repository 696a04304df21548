/*
 * Reply envelope carrying one season's egg draw, null when the payload is omitted.
 */
namespace Hatchery.Services.Data;

public sealed class SeasonEggPickingProductPacket : BasePacket
{
    public SeasonEggPickingProduct? data;
}
