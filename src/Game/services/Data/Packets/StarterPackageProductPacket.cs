/*
 * Reply envelope with a single starter package, unlike the package list reply.
 */
namespace Hatchery.Services.Data;

public sealed class StarterPackageProductPacket : BasePacket
{
    public StarterPackageProduct? data;
}
