namespace Hatchery.ContentGen.Catalog;

/// <summary>An exploration region: its table data and where it sits on the map (fractions of the map size).</summary>
public sealed record RegionDef(int Id, string Code, string NameKo, string NameEn, int Seconds, float MapX, float MapY, string Tint);
