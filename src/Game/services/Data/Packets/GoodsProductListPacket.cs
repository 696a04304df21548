namespace Hatchery.Data;

public sealed class GoodsProductListPacket : BasePacket
{
    public List<GoodsProduct>? data;
}
