namespace Hatchery.Data;

public sealed class SeasonEggPickingProductPacket : BasePacket
{
    public SeasonEggPickingProduct? data;
}
