using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;

namespace Hatchery.Server.Shop;

/// <summary>
/// Rolling weekly seasons (Monday 00:00 UTC), each drawing from the next collection after the first.
/// A draw costs the jewels while the player holds enough of them, otherwise rubies.
/// </summary>
public sealed class SeasonDraw(StaticTables tables, TimeProvider clock)
{
    public const int JewelPrice = 30;
    public const int RubyPrice = 300;
    private static readonly DateTimeOffset Epoch = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public SeasonDrawData Current()
    {
        var week = (int)((clock.GetUtcNow() - Epoch).TotalDays / 7);
        var start = Epoch.AddDays(week * 7);
        var seasonal = tables.Collection.Skip(1).ToList();
        var collection = seasonal[week % seasonal.Count];
        return new SeasonDrawData(week + 1, TimeText.Of(start), TimeText.Of(start.AddDays(7)),
            GoodsId(RewardTypes.SlimeJewel), JewelPrice, GoodsId(RewardTypes.Ruby), RubyPrice, collection.Id);
    }

    public void Pay(Wallet wallet, SeasonDrawData offer)
    {
        if (wallet.SlimeJewel >= offer.FirstPrice)
            wallet.SlimeJewel -= offer.FirstPrice;
        else
            Spending.Rubies(wallet, offer.SecondPrice);
    }

    private int GoodsId(string code) => tables.Goods.First(g => g.Code == code).Id;
}
