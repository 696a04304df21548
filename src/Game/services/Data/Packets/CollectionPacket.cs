/*
 * Reply envelope listing collection progress records; an omitted list stays null.
 */
namespace Hatchery.Services.Data;

public sealed class CollectionPacket : BasePacket
{
    public List<Collection>? data;
}
