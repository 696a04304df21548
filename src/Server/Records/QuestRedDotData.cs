using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>Which kinds of quest reward are waiting to be claimed.</summary>
public sealed record QuestRedDotData(
    [property: JsonPropertyName("acheivement")] bool Acheivement,
    [property: JsonPropertyName("daily_quest")] bool DailyQuest,
    [property: JsonPropertyName("daily_quest_clear")] bool DailyQuestClear);
