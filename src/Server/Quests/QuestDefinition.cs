namespace Hatchery.Server.Quests;

/// <summary>A daily quest or an achievement step: what to count, how many, and the rubies or shillings it gives.</summary>
public sealed record QuestDefinition(int Id, string Kind, string Title, int Goal, string RewardCode, int RewardQuantity, int Set = 0);
