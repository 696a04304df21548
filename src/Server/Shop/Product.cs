using Hatchery.Server.Api;
using Hatchery.Server.Records;

namespace Hatchery.Server.Shop;

/// <summary>
/// One product of the store. A store id means real money through the platform store; without one the price is paid
/// in the goods <see cref="UseGoods"/>. Vouchers of one ladder (same code before "@") are sold once each, in order.
/// A monthly-fee package also grants <see cref="DailyRewards"/> by mail on every day of its term.
/// </summary>
public sealed record Product(
    string Kind,
    int Id,
    string Name,
    string StoreId,
    float Price,
    int? UseGoods,
    IReadOnlyList<RewardData> Rewards,
    string LimitType = "basic",
    int MaxCount = 0,
    string Content = "",
    IReadOnlyList<RewardData>? DailyRewards = null,
    string NameEn = "",
    string ContentEn = "")
{
    public const string PackageKind = "package";
    public const string GoodsKind = "goods";
    public const string ItemKind = "item";

    public bool IsRealMoney => StoreId.Length > 0;

    /// <summary>The name in the player's language; the Korean one where no English name is given.</summary>
    public string NameIn(MessageLanguage language) => language == MessageLanguage.English && NameEn.Length > 0 ? NameEn : Name;

    public string ContentIn(MessageLanguage language) => language == MessageLanguage.English && ContentEn.Length > 0 ? ContentEn : Content;

    /// <summary>The key its purchases are counted under.</summary>
    public string Key => Kind + ":" + Id;
}
