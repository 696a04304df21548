/*
 * Holds one region, with its time in seconds and slime limit as text.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record ExplorationRegionRow(
    int Id, string Code, string NameKo, string NameEn,
    string ExplorationTime, string MaxSlimeCount, IReadOnlyList<ExplorationRewardRow> Rewards);
