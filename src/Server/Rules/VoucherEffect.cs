/*
 * Changes the wallet in memory only; storing it is left to the caller. RewardGranter calls Apply
 * once per voucher granted, then adds the nests that a raised nest slot count allows.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Static;

namespace Hatchery.Server.Rules;

/// <summary>What one slot voucher does to the wallet, by its slot type.</summary>
public static class VoucherEffect
{
    public const int BreedingSlot = 100;
    public const int StorageSlot = 200;
    public const int BannerRemoval = 300;
    public const int KitchenPass = 400;
    public const int MatingNest = 500;

    public static void Apply(Wallet wallet, VoucherRow voucher, long nowMillis)
    {
        switch (voucher.SlotType)
        {
            case BreedingSlot: wallet.BreedingSlot += voucher.Quantity; break;
            case StorageSlot: wallet.StorageSlot += voucher.Quantity; break;
            case BannerRemoval: wallet.OnBannerAd = false; break;
            // Extends from the later of now and the current end, so time left is kept: 3 days left
            // plus a quantity of 7 ends 10 days from now.
            case KitchenPass: wallet.UseKitchenUnlimitedAt = Math.Max(nowMillis, wallet.UseKitchenUnlimitedAt ?? 0) + (long)TimeSpan.FromDays(voucher.Quantity).TotalMilliseconds; break;
            // Capped at 5: 4 slots plus 2 give 5, and the excess is lost.
            case MatingNest: wallet.BreedingNestSlot = Math.Min(RewardGranter.MaxMatingNests, wallet.BreedingNestSlot + voucher.Quantity); break;
            default: throw new InvalidDataException($"voucher {voucher.Id} has an unknown slot type");
        }
    }
}
