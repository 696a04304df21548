/*
 * Holds one card, with its rating as a name that Ratings.IdOf can resolve.
 */
namespace Hatchery.ContentGen.Tables.Rows;

public sealed record CollectionCardRow(int Id, string Code, string NameKo, string NameEn, IReadOnlyList<int> Parts, string Rating);
