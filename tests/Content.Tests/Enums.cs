/*
 * Holds fixed lists of codes as plain data, without logic. The fields are readonly but the array
 * elements are not, so a test must not sort or overwrite them in place: the change would reach
 * every other user in the process.
 */
namespace Hatchery.Content.Tests;

/// <summary>The member names of the shared enumerations that table codes must spell exactly.</summary>
public static class Enums
{
    public static readonly string[] Ratings = ["common", "rare", "epic", "legendary", "arcane", "celestial", "mystic"];
    /// <summary>
    /// Has the same six names as CardPartOrder in a different order, so an index does not carry
    /// over: "tail" is 0 here and 4 there.
    /// </summary>
    public static readonly string[] PartTypes = ["tail", "body", "head", "eye", "mouth", "color"];
    public static readonly string[] CareTypes = ["feed", "play", "train", "sleep", "walk"];
    public static readonly string[] Characters = ["curious", "patient", "focused", "brave", "calm", "friendly", "active"];
    public static readonly int[] SlotTypes = [100, 200, 300, 400, 500];

    /// <summary>A card's six parts are given in this order.</summary>
    public static readonly string[] CardPartOrder = ["body", "head", "eye", "mouth", "tail", "color"];

    public static readonly string[] SoundNames =
    [
        "BreakEggFinal", "BreakEggMiddle", "CageClose", "CageOpen", "CareSleep", "CollectionPageChange", "DropSlime",
        "HatchReward", "MainBgm", "PickSlime", "PopupClose", "PopupOpen", "TournamentHit", "TournamentLose",
        "TournamentWater", "TournamentWin", "TournamentYell", "DoorKnock", "DoorOpen", "DoorScaleUp",
    ];

    public static readonly string[] SlimeAnimations =
        ["book", "care", "idle", "jump", "play", "sleep", "baby_book", "baby_idle", "baby_jump", "baby_play"];
}
