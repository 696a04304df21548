using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>Currencies, tickets, level and slots as the client reads them.</summary>
public sealed record WalletData(
    [property: JsonPropertyName("shilling")] int Shilling,
    [property: JsonPropertyName("ruby")] int Ruby,
    [property: JsonPropertyName("tournament_ticket")] int TournamentTicket,
    [property: JsonPropertyName("exploration_ticket")] int ExplorationTicket,
    [property: JsonPropertyName("ad_block_ticket")] int AdBlockTicket,
    [property: JsonPropertyName("exp")] int Exp,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("storage_slot")] int StorageSlot,
    [property: JsonPropertyName("breeding_slot")] int BreedingSlot,
    [property: JsonPropertyName("breeding_nest_slot")] int BreedingNestSlot,
    [property: JsonPropertyName("sacrifice_nest_slot")] int SacrificeNestSlot,
    [property: JsonPropertyName("cooking_nest_slot")] int CookingNestSlot,
    [property: JsonPropertyName("is_open_storage")] bool IsOpenStorage,
    [property: JsonPropertyName("on_banner_ad")] bool OnBannerAd,
    [property: JsonPropertyName("is_complete_tutorial")] bool IsCompleteTutorial,
    [property: JsonPropertyName("profile_collection_card")] int? ProfileCollectionCard,
    [property: JsonPropertyName("use_kitchen_unlimited_at")] string UseKitchenUnlimitedAt,
    [property: JsonPropertyName("is_daily_tournament_multiple_reward")] bool IsDailyTournamentMultipleReward,
    [property: JsonPropertyName("is_complete_special_egg_picking")] bool IsCompleteSpecialEggPicking,
    [property: JsonPropertyName("slime_jewel")] int SlimeJewel);
