namespace Hatchery.Data;

public sealed class RewardPacket : BasePacket
{
    public List<Reward>? data;
}
