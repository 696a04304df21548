namespace Hatchery.Data;

public sealed class StarterPackageProductPacket : BasePacket
{
    public StarterPackageProduct? data;
}
