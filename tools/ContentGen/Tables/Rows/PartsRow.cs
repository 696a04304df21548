/*
 * Holds one slime part, with rating and type as text, not ids.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record PartsRow(int Id, string Code, string NameKo, string NameEn, string PartsRating, string PartsType, string Color);
