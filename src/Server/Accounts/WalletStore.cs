/*
 * Moves a user's whole wallet between one row of the wallets table and a Wallet object. Load
 * selects the row by user id and hands it to Read, which picks values by position; Save binds the
 * values by name through Parameters. The column list, the placeholder list, the reader and the
 * parameter array describe the same twenty fields, so a new field must be added to all four.
 */
using Hatchery.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Hatchery.Server.Accounts;

/// <summary>Reads and writes the wallets table.</summary>
public static class WalletStore
{
    /// <summary>
    /// The order is a contract with Read, which takes shilling at index 0 and slime_jewel at index
    /// 19. A column put in the middle shifts the indexes after it, so append new ones.
    /// </summary>
    private const string Columns =
        "shilling, ruby, tournament_ticket, exploration_ticket, ad_block_ticket, exp, level, storage_slot, " +
        "breeding_slot, breeding_nest_slot, sacrifice_nest_slot, cooking_nest_slot, is_open_storage, on_banner_ad, " +
        "is_complete_tutorial, profile_collection_card, use_kitchen_unlimited_at, is_daily_tournament_multiple_reward, " +
        "is_complete_special_egg_picking, slime_jewel";

    /// <summary>
    /// Must keep the order of Columns: the INSERT pairs columns and values by position, whatever
    /// the placeholders are called.
    /// </summary>
    private const string Values =
        "$shilling, $ruby, $tournament_ticket, $exploration_ticket, $ad_block_ticket, $exp, $level, $storage_slot, " +
        "$breeding_slot, $breeding_nest_slot, $sacrifice_nest_slot, $cooking_nest_slot, $is_open_storage, $on_banner_ad, " +
        "$is_complete_tutorial, $profile_collection_card, $use_kitchen_unlimited_at, $is_daily_tournament_multiple_reward, " +
        "$is_complete_special_egg_picking, $slime_jewel";

    /// <summary>
    /// A missing row is an error, not an empty wallet.
    /// </summary>
    public static Wallet Load(DbSession db, long userId) =>
        db.Single($"SELECT {Columns} FROM wallets WHERE user_id = $user", Read, ("$user", userId))
        ?? throw new InvalidOperationException($"user {userId} has no wallet");

    /// <summary>
    /// Replaces the row as a whole, so a wallet loaded earlier overwrites changes saved since then.
    /// </summary>
    public static void Save(DbSession db, long userId, Wallet wallet) =>
        db.Execute($"INSERT OR REPLACE INTO wallets (user_id, {Columns}) VALUES ($user, {Values})", Parameters(userId, wallet));

    /// <summary>
    /// Indexes follow Columns. Only 15 and 16 are tested for NULL, and a NULL there becomes null
    /// rather than zero.
    /// </summary>
    private static Wallet Read(DbRow r) => new()
    {
        Shilling = r.GetInt32(0),
        Ruby = r.GetInt32(1),
        TournamentTicket = r.GetInt32(2),
        ExplorationTicket = r.GetInt32(3),
        AdBlockTicket = r.GetInt32(4),
        Exp = r.GetInt32(5),
        Level = r.GetInt32(6),
        StorageSlot = r.GetInt32(7),
        BreedingSlot = r.GetInt32(8),
        BreedingNestSlot = r.GetInt32(9),
        SacrificeNestSlot = r.GetInt32(10),
        CookingNestSlot = r.GetInt32(11),
        IsOpenStorage = r.GetBoolean(12),
        OnBannerAd = r.GetBoolean(13),
        IsCompleteTutorial = r.GetBoolean(14),
        ProfileCollectionCard = r.IsDBNull(15) ? null : r.GetInt32(15),
        UseKitchenUnlimitedAt = r.IsDBNull(16) ? null : r.GetInt64(16),
        IsDailyTournamentMultipleReward = r.GetBoolean(17),
        IsCompleteSpecialEggPicking = r.GetBoolean(18),
        SlimeJewel = r.GetInt32(19),
    };

    /// <summary>
    /// Bound by name, so the order here is free, but each name must match a placeholder in the SQL.
    /// </summary>
    private static (string, object?)[] Parameters(long userId, Wallet w) =>
    [
        ("$user", userId), ("$shilling", w.Shilling), ("$ruby", w.Ruby), ("$tournament_ticket", w.TournamentTicket),
        ("$exploration_ticket", w.ExplorationTicket), ("$ad_block_ticket", w.AdBlockTicket), ("$exp", w.Exp),
        ("$level", w.Level), ("$storage_slot", w.StorageSlot), ("$breeding_slot", w.BreedingSlot),
        ("$breeding_nest_slot", w.BreedingNestSlot), ("$sacrifice_nest_slot", w.SacrificeNestSlot),
        ("$cooking_nest_slot", w.CookingNestSlot), ("$is_open_storage", w.IsOpenStorage), ("$on_banner_ad", w.OnBannerAd),
        ("$is_complete_tutorial", w.IsCompleteTutorial), ("$profile_collection_card", w.ProfileCollectionCard),
        ("$use_kitchen_unlimited_at", w.UseKitchenUnlimitedAt),
        ("$is_daily_tournament_multiple_reward", w.IsDailyTournamentMultipleReward),
        ("$is_complete_special_egg_picking", w.IsCompleteSpecialEggPicking), ("$slime_jewel", w.SlimeJewel),
    ];
}
