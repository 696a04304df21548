using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>One reward entry of a mail, quest, level, collection, exploration or product.</summary>
public sealed class Reward
{
    public string? item_code;
    public Define.RewardType reward_type;
    public int min_quantity;
    public int max_quantity;
    public string? persentage;
    public int? goods;
    public int? egg_rating;
    public int? parts;
    public int? slot_voucher;

    public S_Goods? Goods => Managers.StaticData.Goods.RowOf(goods);
    public S_EggRating? EggRating => Managers.StaticData.EggRatings.RowOf(egg_rating);
    public S_Parts? Parts => Managers.StaticData.Parts.RowOf(parts);
    public S_SlotExpansionVoucher? SlotVoucher => Managers.StaticData.SlotExpansionVoucher.RowOf(slot_voucher);

    /// <summary>The server's own code when given (also an empty one), else the code of the first row it names.</summary>
    public string RewardCode => item_code ?? Goods?.code ?? EggRating?.code ?? Parts?.code ?? SlotVoucher?.code ?? "";

    /// <summary>The name of the first row it names; the server's code takes no part.</summary>
    public string RewardName => Goods?.Name ?? EggRating?.Name ?? Parts?.Name ?? SlotVoucher?.Name ?? "";
}
