/*
 * Holds a player's balances, slots and progress flags as plain changeable values. Starting builds
 * the first wallet, Copy gives a separate one to work on, and ToData turns it into the form
 * replies carry. The setters check no limits, so the rules that change a wallet must keep values
 * in range.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Records;

namespace Hatchery.Server.Accounts;

/// <summary>A player's wallet as stored; rules change it and <see cref="WalletStore"/> writes it back.</summary>
public sealed class Wallet
{
    public int Shilling { get; set; }
    public int Ruby { get; set; }
    public int TournamentTicket { get; set; }
    public int ExplorationTicket { get; set; }
    /// <summary>
    /// Starting leaves this at 0, as it does Exp and SlimeJewel.
    /// </summary>
    public int AdBlockTicket { get; set; }
    public int Exp { get; set; }
    public int Level { get; set; }
    public int StorageSlot { get; set; }
    public int BreedingSlot { get; set; }
    public int BreedingNestSlot { get; set; }
    public int SacrificeNestSlot { get; set; }
    public int CookingNestSlot { get; set; }
    public bool IsOpenStorage { get; set; }
    public bool OnBannerAd { get; set; }
    public bool IsCompleteTutorial { get; set; }
    public int? ProfileCollectionCard { get; set; }
    public long? UseKitchenUnlimitedAt { get; set; }
    public bool IsDailyTournamentMultipleReward { get; set; }
    public bool IsCompleteSpecialEggPicking { get; set; }
    public int SlimeJewel { get; set; }

    /// <summary>What a new account starts with: enough to play the first-run tutorial.</summary>
    public static Wallet Starting() => new()
    {
        Shilling = 1000,
        Ruby = 100,
        TournamentTicket = 3,
        ExplorationTicket = 3,
        Level = 1,
        StorageSlot = 5,
        BreedingSlot = 25,
        BreedingNestSlot = 1,
        SacrificeNestSlot = 1,
        CookingNestSlot = 1,
        OnBannerAd = true,
    };

    /// <summary>
    /// A shallow clone is enough because the properties are all value types; one of a reference
    /// type would be shared between both wallets.
    /// </summary>
    public Wallet Copy() => (Wallet)MemberwiseClone();

    /// <summary>
    /// Arguments go by position, and many neighbours are ints, so two swapped ones would still
    /// compile.
    /// </summary>
    public WalletData ToData() => new(
        Shilling, Ruby, TournamentTicket, ExplorationTicket, AdBlockTicket, Exp, Level,
        StorageSlot, BreedingSlot, BreedingNestSlot, SacrificeNestSlot, CookingNestSlot,
        IsOpenStorage, OnBannerAd, IsCompleteTutorial, ProfileCollectionCard,
        TimeText.OrEmpty(UseKitchenUnlimitedAt), IsDailyTournamentMultipleReward,
        IsCompleteSpecialEggPicking, SlimeJewel);
}
