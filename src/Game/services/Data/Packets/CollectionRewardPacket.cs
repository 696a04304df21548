/*
 * Reply envelope for a completed collection; the payload holds its rewards.
 */
namespace Hatchery.Services.Data;

public sealed class CollectionRewardPacket : BasePacket
{
    public CollectionReward? data;
}
