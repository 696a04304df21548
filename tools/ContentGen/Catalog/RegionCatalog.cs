/*
 * Holds the six exploration regions in id order as one fixed list, built when the class is first
 * used.
 */
namespace Hatchery.ContentGen.Catalog;

/// <summary>Exploration regions, ids 1..N, each longer and richer than the one before.</summary>
public static class RegionCatalog
{
    /// <summary>
    /// Seconds doubles from 1800 up to 28800 for region 5, then grows by only half to 43200, which
    /// is 12 hours.
    /// </summary>
    public static readonly IReadOnlyList<RegionDef> All =
    [
        new(1, "meadow", "햇살 초원", "Sunny Meadow", 1800, 0.30f, 0.80f, "#BFE8A6"),
        new(2, "forest", "속삭이는 숲", "Whispering Forest", 3600, 0.70f, 0.68f, "#7CC68A"),
        new(3, "beach", "조개 해변", "Seashell Beach", 7200, 0.28f, 0.55f, "#FFE3A6"),
        new(4, "cave", "수정 동굴", "Crystal Cave", 14400, 0.72f, 0.42f, "#B8A8E8"),
        new(5, "volcano", "불꽃 화산", "Ember Volcano", 28800, 0.32f, 0.28f, "#F2A07C"),
        new(6, "sky", "구름 섬", "Cloud Island", 43200, 0.66f, 0.14f, "#D6ECFF"),
    ];
}
