/*
 * Reply envelope carrying one collected-or-not record per card as payload.
 */
namespace Hatchery.Services.Data;

public sealed class CollectionCardPacket : BasePacket
{
    public List<CollectionCard>? data;
}
