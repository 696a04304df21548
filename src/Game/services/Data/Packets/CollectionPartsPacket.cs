namespace Hatchery.Data;

public sealed class CollectionPartsPacket : BasePacket
{
    public CollectionParts? data;
}
