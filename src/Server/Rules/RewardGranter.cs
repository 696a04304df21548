using Hatchery.Server.Accounts;
using Hatchery.Server.Records;
using Hatchery.Server.Items;
using Hatchery.Server.Slimes;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Rules;

/// <summary>
/// Credits rewards: goods to the wallet by their code, slot vouchers by their slot type, eggs as young slimes at home,
/// parts to the collection. Each amount is drawn once here and returned fixed (min = max), because the client's popups
/// would otherwise draw their own amount.
/// </summary>
public sealed class RewardGranter(StaticTables tables, GameRandom random, TimeProvider clock, SlimeBreeder breeder,
    GrowthStages stages, CollectionBook book)
{
    public const int MaxMatingNests = 5;

    public List<RewardData> Grant(DbSession db, long userId, Wallet wallet, IEnumerable<RewardData> rewards)
    {
        var granted = new List<RewardData>();
        foreach (var reward in rewards)
        {
            var quantity = random.Between(reward.MinQuantity, reward.MaxQuantity);
            switch (reward.RewardType)
            {
                case RewardTypes.Goods:
                    CreditGoods(wallet, reward.Goods, quantity);
                    break;
                case RewardTypes.Voucher:
                    ApplyVoucher(db, userId, wallet, reward.SlotVoucher, quantity);
                    break;
                case RewardTypes.Egg:
                    for (var i = 0; i < quantity; i++)
                        HatchEgg(db, userId, reward.EggRating ?? 1);
                    break;
                case RewardTypes.Parts:
                    if (reward.Parts is { } part)
                        book.RecordPart(db, userId, part);
                    break;
                default:
                    throw new InvalidDataException($"reward type {reward.RewardType} is unknown");
            }
            granted.Add(reward.Granted(quantity));
        }
        return granted;
    }

    /// <summary>Grants the same rewards once more with their amounts unchanged; "exp" is never doubled.</summary>
    public void Repeat(DbSession db, long userId, Wallet wallet, IEnumerable<RewardData> granted) =>
        Grant(db, userId, wallet, granted.Where(r => CodeOf(r) != RewardTypes.Exp));

    /// <summary>An egg reward hatches at once into a young, unnamed slime at home.</summary>
    private void HatchEgg(DbSession db, long userId, int eggRating)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var slime = breeder.OfEggRating(eggRating, now);
        stages.Enter(slime, stages.Child1Id);
        slime.HatchingAt = now;
        book.Record(db, userId, SlimeStore.Add(db, userId, SlimeStore.Owned, slime));
    }

    /// <summary>A fixed amount of the goods with this code.</summary>
    public RewardData Goods(string code, int quantity) => new()
    {
        RewardType = RewardTypes.Goods,
        Goods = tables.Goods.First(g => g.Code == code).Id,
        MinQuantity = quantity,
        MaxQuantity = quantity,
        Persentage = "100",
    };

    public string? CodeOf(RewardData reward) =>
        reward.ItemCode ?? (reward.Goods is { } goods ? tables.GoodsOf(goods)?.Code : null);

    public void CreditGoods(Wallet wallet, int? goodsId, int quantity)
    {
        var code = goodsId is { } id ? tables.GoodsOf(id)?.Code : null;
        switch (code)
        {
            case RewardTypes.Shilling: wallet.Shilling += quantity; break;
            case RewardTypes.Ruby: wallet.Ruby += quantity; break;
            case RewardTypes.Exp: wallet.Exp += quantity; break;
            case RewardTypes.TournamentTicket: wallet.TournamentTicket += quantity; break;
            case RewardTypes.ExplorationTicket: wallet.ExplorationTicket += quantity; break;
            case RewardTypes.AdBlockTicket: wallet.AdBlockTicket += quantity; break;
            case RewardTypes.SlimeJewel: wallet.SlimeJewel += quantity; break;
            default: throw new InvalidDataException($"goods {goodsId} is not a known currency");
        }
    }

    private void ApplyVoucher(DbSession db, long userId, Wallet wallet, int? voucherId, int count)
    {
        var voucher = tables.SlotExpansionVoucher.FirstOrDefault(v => v.Id == voucherId)
            ?? throw new InvalidDataException($"voucher {voucherId} is unknown");
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        for (var i = 0; i < count; i++)
            VoucherEffect.Apply(wallet, voucher, now);
        if (voucher.SlotType == VoucherEffect.MatingNest)
            AddMatingNests(db, userId, wallet, now);
    }

    /// <summary>A new nest slot is a new mating nest in a yard that has its nests already.</summary>
    private static void AddMatingNests(DbSession db, long userId, Wallet wallet, long now)
    {
        var nests = NestStore.All(db, userId);
        if (nests.Count == 0)
            return;
        for (var n = nests.Count(x => x.NestType == Nest.Mating); n < wallet.BreedingNestSlot; n++)
            NestStore.Add(db, userId, new Nest { NestType = Nest.Mating, LastestHatchingAt = now, MatingTime = NestApi.MatingSeconds });
    }
}
