/*
 * Holds one level, with NeedExp as a running total, not a difference.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record LevelRow(int Level, int NeedExp, IReadOnlyList<RewardRow> RewardItems);
