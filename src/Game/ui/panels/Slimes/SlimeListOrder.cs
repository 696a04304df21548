namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// The ten orders of the slime list. Every key but the name puts the best first; reversing flips that. Part ratings
/// rank by the part's rating (a part not grown yet below every rating), whatever language their labels are shown in.
/// </summary>
public static class SlimeListOrder
{
    public const int KeyCount = 10;
    public const int BabyRank = 0;
    public const int UnknownRank = -1;

    /// <summary>The option keys of the sort menu; from index 4 on, a part word followed by " " and <see cref="RatingWordKey"/>.</summary>
    public static readonly string[] OptionKeys = ["최신순", "이름 순", "마나력 순", "전체 등급 순", "색상", "눈", "입", "몸통", "꼬리", "머리"];
    public const string RatingWordKey = "등급 순";
    public const int FirstPartKey = 4;

    /// <summary>Sorts <paramref name="slimes"/> in place by the key at <paramref name="index"/>.</summary>
    public static void Sort(List<Data.Slime> slimes, int index, bool reverse)
    {
        Comparison<Data.Slime> bestFirst = index switch
        {
            0 => (a, b) => b.HatchingDateTime.CompareTo(a.HatchingDateTime),
            1 => (a, b) => string.Compare(a.name, b.name, StringComparison.CurrentCultureIgnoreCase),
            2 => (a, b) => b.GetTotalMana().CompareTo(a.GetTotalMana()),
            3 => (a, b) => EggRating(b).CompareTo(EggRating(a)),
            _ => (a, b) => PartRank(b, index).CompareTo(PartRank(a, index)),
        };
        slimes.Sort(reverse ? (a, b) => bestFirst(b, a) : bestFirst);
    }

    /// <summary>The rank of a slime's part for the part key <paramref name="index"/> (4 to 9).</summary>
    public static int PartRank(Data.Slime slime, int index)
    {
        var (rating, part) = index switch
        {
            4 => (slime.ColorPartsRating, slime.ColorParts),
            5 => (slime.EyesPartsRating, slime.EyesParts),
            6 => (slime.MouthPartsRating, slime.MouthParts),
            7 => (slime.BodyPartsRating, slime.BodyParts),
            8 => (slime.TailPartsRating, slime.TailParts),
            _ => (slime.HeadPartsRating, slime.HeadParts),
        };
        if (rating == "baby") return BabyRank;
        return part == null || part.PartsRating is Define.ItemRating.none or Define.ItemRating.money
            ? UnknownRank
            : BabyRank + 1 + (int)part.PartsRating;
    }

    private static int EggRating(Data.Slime slime) => (int)(slime.EggRating?.Rating ?? Define.ItemRating.common);
}
