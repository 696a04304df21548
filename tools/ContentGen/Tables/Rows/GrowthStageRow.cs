/*
 * Holds one growth stage, with NeedGrowthExp counted from the start, not per stage.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record GrowthStageRow(int Id, string Code, string NameKo, string NameEn, int NeedGrowthExp, int GrowthStageGroup);
