/*
 * Builds the product lists once, in the constructor, from fixed entries and the static voucher
 * table. A product with a store id is priced in real money and has no UseGoods; one with an empty
 * store id is priced in rubies. PurchaseService finds products through OfKind and their id, and
 * purchases are counted under kind and id. An id must therefore keep its product: giving it to
 * another one would carry old purchases over to that one's limit. The constructor ends by checking
 * the store ids against those the store offers.
 */
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;

namespace Hatchery.Server.Shop;

/// <summary>What the local store sells. Vouchers come from the static voucher table, so their ids always exist.</summary>
public sealed class ShopCatalogue
{
    public ShopCatalogue(StaticTables tables, RewardGranter rewards)
    {
        // First throws when the goods table has no ruby row, so the catalogue can't be built
        // without the currency its in-game prices use.
        var ruby = tables.Goods.First(g => g.Code == RewardTypes.Ruby).Id;
        // The starter package must stay first, because Starter takes Packages[0]. The limit type
        // and the number after it belong together: Weekend with 2 allows two purchases per
        // weekend, Basic with 10 allows ten in all. The monthly package mails its 300 rubies on
        // purchase, while its DailyRewards go to MonthlyGrants.
        Packages =
        [
            new(Product.PackageKind, 1, "스타터 패키지", "package_starter", 4.99f, null,
                [rewards.Goods(RewardTypes.Ruby, 300), rewards.Goods(RewardTypes.Shilling, 10000), rewards.Goods(RewardTypes.AdBlockTicket, 5)],
                LimitTypes.Limit, 1, NameEn: "Starter Pack"),
            new(Product.PackageKind, 2, "주간 패키지", "package_weekly", 2.99f, null,
                [rewards.Goods(RewardTypes.Ruby, 100), rewards.Goods(RewardTypes.ExplorationTicket, 3), rewards.Goods(RewardTypes.TournamentTicket, 3)],
                LimitTypes.Weekly, 1, NameEn: "Weekly Pack"),
            new(Product.PackageKind, 3, "월정액 패키지", "package_monthly", 9.99f, null,
                [rewards.Goods(RewardTypes.Ruby, 300)],
                LimitTypes.MonthlyFee, 1,
                DailyRewards: [rewards.Goods(RewardTypes.Ruby, 50), rewards.Goods(RewardTypes.AdBlockTicket, 1)], NameEn: "Monthly Pass"),
            new(Product.PackageKind, 4, "일일 패키지", "package_daily", 0.99f, null,
                [rewards.Goods(RewardTypes.Ruby, 30), rewards.Goods(RewardTypes.Shilling, 3000)],
                LimitTypes.Daily, 1, NameEn: "Daily Pack"),
            new(Product.PackageKind, 5, "주말 패키지", "package_weekend", 3.99f, null,
                [rewards.Goods(RewardTypes.Ruby, 150), rewards.Goods(RewardTypes.SlimeJewel, 30)],
                LimitTypes.Weekend, 2, NameEn: "Weekend Pack"),
            new(Product.PackageKind, 6, "월간 성장 패키지", "package_growth", 14.99f, null,
                [rewards.Goods(RewardTypes.Ruby, 500), rewards.Goods(RewardTypes.Shilling, 30000), rewards.Goods(RewardTypes.ExplorationTicket, 5)],
                LimitTypes.Monthly, 2, NameEn: "Growth Pack"),
            new(Product.PackageKind, 7, "루비 꾸러미", "package_ruby", 19.99f, null,
                [rewards.Goods(RewardTypes.Ruby, 1500), rewards.Goods(RewardTypes.AdBlockTicket, 10)],
                LimitTypes.Basic, 10, NameEn: "Ruby Bundle"),
        ];
        // These entries set no limit, and the purchase rules allow this kind without looking at
        // one. The in-game entries name ruby in UseGoods, so 5,000 shillings cost 50 rubies.
        Goods =
        [
            new(Product.GoodsKind, 1, "루비 100", "ruby_100", 1.99f, null, [rewards.Goods(RewardTypes.Ruby, 100)], NameEn: "100 Rubies"),
            new(Product.GoodsKind, 2, "루비 550", "ruby_550", 8.99f, null, [rewards.Goods(RewardTypes.Ruby, 550)], NameEn: "550 Rubies"),
            new(Product.GoodsKind, 3, "루비 1200", "ruby_1200", 17.99f, null, [rewards.Goods(RewardTypes.Ruby, 1200)], NameEn: "1,200 Rubies"),
            new(Product.GoodsKind, 4, "실링 5000", "", 50, ruby, [rewards.Goods(RewardTypes.Shilling, 5000)], NameEn: "5,000 Shillings"),
            new(Product.GoodsKind, 5, "실링 12000", "", 100, ruby, [rewards.Goods(RewardTypes.Shilling, 12000)], NameEn: "12,000 Shillings"),
        ];
        // A voucher product takes the voucher's own id. PurchaseRules depends on this when it
        // looks for purchases of the lower steps under "item:" and the voucher id. It also reads
        // SlotVoucher from the first reward, so the voucher must stay there. The ticket item
        // shares the same id range, and a lookup returns the first match, so voucher ids must stay
        // clear of 100.
        Items =
        [
            .. tables.SlotExpansionVoucher.Select(v => new Product(Product.ItemKind, v.Id, v.NameKo, "", VoucherPrice(v), ruby,
                [new RewardData { RewardType = RewardTypes.Voucher, SlotVoucher = v.Id, MinQuantity = 1, MaxQuantity = 1, Persentage = "100" }],
                Content: v.NameKo, NameEn: v.NameEn, ContentEn: v.NameEn)),
            new(Product.ItemKind, 100, "광고 스킵 티켓 5장", "", 50, ruby, [rewards.Goods(RewardTypes.AdBlockTicket, 5)], NameEn: "5 Ad-Skip Tickets"),
        ];
        InAppIds = ShopApi.InAppProductIds;
        // A real-money product with an unlisted store id stops the catalogue from being built,
        // instead of failing when a player tries to buy it. The check goes one way: a listed id
        // without a product passes.
        var unlisted = Packages.Concat(Goods).Concat(Items).Where(p => p.IsRealMoney && !InAppIds.Contains(p.StoreId)).ToList();
        if (unlisted.Count > 0)
            throw new InvalidOperationException("the store does not sell " + string.Join(", ", unlisted.Select(p => p.StoreId)));
    }

    public IReadOnlyList<Product> Packages { get; }
    public IReadOnlyList<Product> Goods { get; }
    public IReadOnlyList<Product> Items { get; }
    public IReadOnlyList<string> InAppIds { get; }

    /// <summary>
    /// Depends on the order of the Packages list, not on an id.
    /// </summary>
    public Product Starter => Packages[0];

    /// <summary>
    /// Any kind other than package and goods gets the items, so an unknown kind isn't refused here.
    /// </summary>
    public IReadOnlyList<Product> OfKind(string kind) => kind switch
    {
        Product.PackageKind => Packages,
        Product.GoodsKind => Goods,
        _ => Items,
    };

    /// <summary>Vouchers cost more the further up their ladder; passes by their days; banner removal once.</summary>
    private static float VoucherPrice(VoucherRow voucher)
    {
        var step = voucher.Code.Contains('@') ? int.Parse(voucher.Code[(voucher.Code.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture) : 1;
        // Only the default case uses the step. A pass with a quantity of 30 or more costs 500, a
        // shorter one 150.
        return voucher.SlotType switch
        {
            VoucherEffect.BannerRemoval => 300,
            VoucherEffect.KitchenPass => voucher.Quantity >= 30 ? 500 : 150,
            _ => 50 * step,
        };
    }
}
