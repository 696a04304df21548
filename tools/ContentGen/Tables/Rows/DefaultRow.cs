namespace Hatchery.ContentGen.Tables.Rows;

/// <summary>A row with only the shared columns: Care, Character, EggRating, Goods.</summary>
public sealed record DefaultRow(int Id, string Code, string NameKo, string NameEn);
