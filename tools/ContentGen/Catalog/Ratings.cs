namespace Hatchery.ContentGen.Catalog;

/// <summary>The item ratings that parts, eggs and cards can have, best last.</summary>
public static class Ratings
{
    public static readonly string[] Names = ["common", "rare", "epic", "legendary", "arcane", "celestial", "mystic"];

    public static readonly string[] NamesKo = ["일반", "희귀", "에픽", "전설", "비전", "천상", "신비"];

    public static readonly string[] NamesEn = ["Common", "Rare", "Epic", "Legendary", "Arcane", "Celestial", "Mystic"];

    /// <summary>Accent colour of each rating: frames, egg spots, card borders.</summary>
    public static readonly string[] Colors = ["#B9C3CF", "#6CC3F2", "#B784F0", "#FFB22E", "#F26BA8", "#5FD9C6", "#8A6CFF"];

    public static int IdOf(string rating) => Array.IndexOf(Names, rating) + 1;
}
