namespace Hatchery.ContentGen.Catalog;

/// <summary>One slime part: its table row data plus the art variant that draws it.</summary>
public sealed record PartDef(int Id, string Code, string Type, string Rating, string NameKo, string NameEn, int Variant, string Color = "");
