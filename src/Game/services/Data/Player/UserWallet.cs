/*
 * Holds the player's balances and slot counts as plain fields and looks up level rows in the
 * static tables on demand, so the tables must be loaded before those properties are read.
 */
using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>The player's currencies, tickets, level and slots.</summary>
public sealed class UserWallet
{
    public int shilling;
    public int ruby;
    public int tournament_ticket;
    public int exploration_ticket;
    public int ad_block_ticket;
    public int exp;
    public int level;
    public int storage_slot;
    public int breeding_slot;
    public int breeding_nest_slot;
    public int sacrifice_nest_slot;
    public int cooking_nest_slot;
    public bool is_open_storage;
    public bool on_banner_ad;
    public bool is_complete_tutorial;
    public int? profile_collection_card;
    public string? use_kitchen_unlimited_at;
    public bool is_daily_tournament_multiple_reward;
    public bool is_complete_special_egg_picking;
    public int slime_jewel;

    /// <summary>
    /// Looked up at each read: with level 7 this asks for row 7 and NextLevel for row 8. Either may
    /// be null.
    /// </summary>
    public S_Level? Level => FindLevel(level);
    public S_Level? NextLevel => FindLevel(level + 1);
    public DateTime UseKitchenUnlimitedAt => TimeText.ParseOrMin(use_kitchen_unlimited_at);

    private static S_Level? FindLevel(int key) =>
        Managers.StaticData.Levels.RowOf(key);
}
