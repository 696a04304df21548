using Hatchery.Server.Accounts;
using Hatchery.Server.Records;
using Hatchery.Server.Static;

namespace Hatchery.Server.Rules;

/// <summary>
/// Credits rewards to a wallet: goods by their code, slot vouchers by their slot type. Each reward's amount is drawn
/// once here and returned fixed (min = max), because the client's popups would otherwise draw their own amount.
/// </summary>
public sealed class RewardGranter(StaticTables tables, GameRandom random, TimeProvider clock)
{
    public const int MaxMatingNests = 5;

    public List<RewardData> Grant(Wallet wallet, IEnumerable<RewardData> rewards, Action<RewardData, int>? grantOther = null)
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
                    ApplyVoucher(wallet, reward.SlotVoucher, quantity);
                    break;
                default:
                    if (grantOther == null)
                        throw new InvalidOperationException($"reward type {reward.RewardType} needs the slime rules");
                    grantOther(reward, quantity);
                    break;
            }
            granted.Add(reward.Granted(quantity));
        }
        return granted;
    }

    /// <summary>Grants the same rewards once more with their amounts unchanged; "exp" is never doubled.</summary>
    public void Repeat(Wallet wallet, IEnumerable<RewardData> granted, Action<RewardData, int>? grantOther = null) =>
        Grant(wallet, granted.Where(r => CodeOf(r) != RewardTypes.Exp), grantOther);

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

    private void ApplyVoucher(Wallet wallet, int? voucherId, int count)
    {
        var voucher = tables.SlotExpansionVoucher.FirstOrDefault(v => v.Id == voucherId)
            ?? throw new InvalidDataException($"voucher {voucherId} is unknown");
        for (var i = 0; i < count; i++)
            VoucherEffect.Apply(wallet, voucher, clock.GetUtcNow().ToUnixTimeMilliseconds());
    }
}
