/*
 * Names the goods ids as constants and lists each with its code and its Korean and English names.
 * The list takes its ids from the constants, so the two cannot drift apart; a new kind of goods
 * needs an entry in both.
 */
namespace Hatchery.ContentGen.Catalog;

/// <summary>Currencies and tickets: what rewards and products hand out by goods id.</summary>
public static class GoodsCatalog
{
    public const int Shilling = 1;
    public const int Ruby = 2;
    public const int Exp = 3;
    public const int TournamentTicket = 4;
    public const int ExplorationTicket = 5;
    public const int AdBlockTicket = 6;
    public const int SlimeJewel = 7;

    public static readonly IReadOnlyList<GoodsDef> All =
    [
        new(Shilling, "shilling", "실링", "Shilling"),
        new(Ruby, "ruby", "루비", "Ruby"),
        new(Exp, "exp", "경험치", "EXP"),
        new(TournamentTicket, "tournament-ticket", "토너먼트 티켓", "Tournament Ticket"),
        new(ExplorationTicket, "exploration-ticket", "탐험 티켓", "Exploration Ticket"),
        new(AdBlockTicket, "ad-block-ticket", "광고 스킵 티켓", "Ad Skip Ticket"),
        new(SlimeJewel, "slime-jewel", "슬라임 보석", "Slime Jewel"),
    ];
}
