namespace Hatchery.Data;

public sealed class SlimeRewardPacket : BasePacket
{
    public SlimeReward? data;
}
