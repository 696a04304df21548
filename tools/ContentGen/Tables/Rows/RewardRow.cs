/*
 * Describes one reward with its quantity range and chance. The Of methods set the type code and
 * its matching reference together and leave the other references null, so the two agree.
 */
namespace Hatchery.ContentGen.Tables.Rows;

/// <summary>One reward entry; exactly one of the row references is set for its reward type.</summary>
public sealed record RewardRow(
    string? ItemCode, int RewardType, int MinQuantity, int MaxQuantity, string Persentage,
    int? Goods, int? EggRating, int? Parts, int? SlotVoucher)
{
    public const int GoodsType = 100;
    public const int EggType = 200;
    public const int PartsType = 300;
    public const int VoucherType = 400;

    /// <summary>
    /// Equal min and max give a fixed quantity; percent is stored as text, 100 when left out.
    /// </summary>
    public static RewardRow OfGoods(int goods, int min, int max, int percent = 100) =>
        new(null, GoodsType, min, max, percent.ToString(), goods, null, null, null);

    public static RewardRow OfEgg(int eggRating, int percent = 100) =>
        new(null, EggType, 1, 1, percent.ToString(), null, eggRating, null, null);

    public static RewardRow OfParts(int parts, int percent = 100) =>
        new(null, PartsType, 1, 1, percent.ToString(), null, null, parts, null);
}
