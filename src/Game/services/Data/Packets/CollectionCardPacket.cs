namespace Hatchery.Data;

public sealed class CollectionCardPacket : BasePacket
{
    public List<CollectionCard>? data;
}
