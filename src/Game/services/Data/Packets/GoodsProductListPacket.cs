/*
 * Reply envelope listing goods products; an omitted list is null, not empty.
 */
namespace Hatchery.Services.Data;

public sealed class GoodsProductListPacket : BasePacket
{
    public List<GoodsProduct>? data;
}
