using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Config;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;

namespace Hatchery.Server.Shop;

/// <summary>
/// The season egg draw now running, if any. Without seasons in the configuration they roll weekly (Monday 00:00 UTC),
/// each drawing from the next collection after the first; configured seasons replace them, with gaps between them.
/// A draw costs the jewels while the player holds enough of them, otherwise rubies.
/// </summary>
public sealed class SeasonDraw(StaticTables tables, ServerConfig config, TimeProvider clock)
{
    public const int JewelPrice = 30;
    public const int RubyPrice = 300;
    private static readonly DateTimeOffset Epoch = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The running season, or null between configured seasons.</summary>
    public SeasonDrawData? Current()
    {
        var now = clock.GetUtcNow();
        var configured = config.Current.SeasonDraws;
        if (configured is { Count: > 0 })
        {
            var index = configured.FindIndex(s => s.StartAt <= now && now < s.EndAt);
            if (index < 0 || tables.Collection.All(c => c.Id != configured[index].Collection))
                return null;
            var season = configured[index];
            return Offer(index + 1, season.StartAt, season.EndAt, season.Collection);
        }
        var week = (int)((now - Epoch).TotalDays / 7);
        var start = Epoch.AddDays(week * 7);
        var seasonal = tables.Collection.Skip(1).ToList();
        return Offer(week + 1, start, start.AddDays(7), seasonal[week % seasonal.Count].Id);
    }

    public void Pay(Wallet wallet, SeasonDrawData offer)
    {
        if (wallet.SlimeJewel >= offer.FirstPrice)
            wallet.SlimeJewel -= offer.FirstPrice;
        else
            Spending.Rubies(wallet, offer.SecondPrice);
    }

    private SeasonDrawData Offer(int id, DateTimeOffset start, DateTimeOffset end, int collection) =>
        new(id, TimeText.Of(start), TimeText.Of(end), GoodsId(RewardTypes.SlimeJewel), JewelPrice, GoodsId(RewardTypes.Ruby), RubyPrice, collection);

    private int GoodsId(string code) => tables.Goods.First(g => g.Code == code).Id;
}
