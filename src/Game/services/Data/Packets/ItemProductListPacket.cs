/*
 * Reply envelope listing item products; check for null before iterating the list.
 */
namespace Hatchery.Services.Data;

public sealed class ItemProductListPacket : BasePacket
{
    public List<ItemProduct>? data;
}
