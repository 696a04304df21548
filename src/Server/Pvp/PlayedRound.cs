namespace Hatchery.Server.Pvp;

/// <summary>One round as the server decided it: the part type judged, both fighters and the result for the player.</summary>
public sealed record PlayedRound(int Round, int BattleType, long MySlimeId, long EnemySlimeId, int Result);
