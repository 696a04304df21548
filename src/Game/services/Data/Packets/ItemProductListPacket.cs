namespace Hatchery.Data;

public sealed class ItemProductListPacket : BasePacket
{
    public List<ItemProduct>? data;
}
