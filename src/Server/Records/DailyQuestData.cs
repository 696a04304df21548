using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>Today's quests and their clear bonus.</summary>
public sealed record DailyQuestData(
    [property: JsonPropertyName("clear")] DailyQuestClearData Clear,
    [property: JsonPropertyName("quests")] IReadOnlyList<QuestData> Quests);
