namespace Hatchery.Data;

public sealed class LevelUpRewardPacket : BasePacket
{
    public LevelUpReward? data;
}
