namespace Hatchery.ContentGen.Tables.Rows;

/// <summary>Flags are written as the texts "1" and "0", which the client's loader turns into booleans.</summary>
public sealed record PartsRatingRow(int Id, string Code, string NameKo, string NameEn, int MinMana, int MaxMana, string IsHeritable);
