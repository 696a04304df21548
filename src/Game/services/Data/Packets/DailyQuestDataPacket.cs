namespace Hatchery.Data;

public sealed class DailyQuestDataPacket : BasePacket
{
    public DailyQuestData? data;
}
