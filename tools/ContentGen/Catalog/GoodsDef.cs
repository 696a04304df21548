/*
 * Holds one goods entry; as a record it compares by value.
 */
namespace Hatchery.ContentGen.Catalog;

public sealed record GoodsDef(int Id, string Code, string NameKo, string NameEn);
