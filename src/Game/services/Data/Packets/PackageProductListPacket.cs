/*
 * Reply envelope listing package products; null means no list was read.
 */
namespace Hatchery.Services.Data;

public sealed class PackageProductListPacket : BasePacket
{
    public List<PackageProduct>? data;
}
