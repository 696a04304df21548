namespace Hatchery.Data;

public sealed class CollectionPacket : BasePacket
{
    public List<Collection>? data;
}
