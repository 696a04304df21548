/*
 * Reply envelope joining the daily quests and their clear reward in one payload.
 */
namespace Hatchery.Services.Data;

public sealed class DailyQuestDataPacket : BasePacket
{
    public DailyQuestData? data;
}
