/*
 * Reply envelope whose payload object wraps the quest's reward list.
 */
namespace Hatchery.Services.Data;

public sealed class QuestRewardPacket : BasePacket
{
    public QuestReward? data;
}
