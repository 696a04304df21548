namespace Hatchery.Data;

public sealed class CollectionRewardPacket : BasePacket
{
    public CollectionReward? data;
}
