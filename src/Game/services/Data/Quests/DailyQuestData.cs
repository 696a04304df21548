namespace Hatchery.Services.Data;

/// <summary>Today's quests and the reward for clearing them all.</summary>
public sealed class DailyQuestData
{
    public DailyQuestClear? clear;
    public List<DailyQuest>? quests;
}
