namespace Hatchery.ContentGen.Catalog;

/// <summary>One collection card: a named slime made of six parts, in the order body, head, eye, mouth, tail, colour.</summary>
public sealed record CardDef(int Id, string Code, string Collection, string NameKo, string NameEn, int[] Parts)
{
    /// <summary>A card is as rare as its rarest part.</summary>
    public string Rating => Ratings.Names[Parts.Max(id => Array.IndexOf(Ratings.Names, PartCatalog.ById(id).Rating))];
}
