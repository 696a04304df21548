namespace Hatchery.ContentGen.Catalog;

/// <summary>One page of the collection book and the theme colours of its pictures.</summary>
public sealed record CollectionDef(int Id, string Code, string NameKo, string NameEn, string Sky, string Ground);
