/*
 * Ties three reward lists to one mana band, such as 101 to 250.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record ExplorationRewardRow(
    int MinMana, int MaxMana,
    IReadOnlyList<RewardRow> DefaultConfirmedRewardItems,
    IReadOnlyList<RewardRow> AdditionalConfirmedRewardItems,
    IReadOnlyList<RewardRow> AdditionalRewardItems);
