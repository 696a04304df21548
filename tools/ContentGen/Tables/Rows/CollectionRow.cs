/*
 * Holds one collection, whose Cards are the ids of CollectionCardRow entries.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record CollectionRow(int Id, string Code, string NameKo, string NameEn, IReadOnlyList<int> Cards, IReadOnlyList<RewardRow> RewardItems);
