/*
 * Reply envelope whose payload is one object wrapping the part ids.
 */
namespace Hatchery.Services.Data;

public sealed class CollectionPartsPacket : BasePacket
{
    public CollectionParts? data;
}
