namespace Hatchery.Services.Data;

/// <summary>Which quest rewards are waiting.</summary>
public sealed class QuestRedDotStatus
{
    public bool acheivement;
    public bool daily_quest;
    public bool daily_quest_clear;
}
