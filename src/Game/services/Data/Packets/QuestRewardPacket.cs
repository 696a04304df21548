namespace Hatchery.Data;

public sealed class QuestRewardPacket : BasePacket
{
    public QuestReward? data;
}
