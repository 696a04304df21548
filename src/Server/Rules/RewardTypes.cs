/*
 * Holds the keys RewardGranter switches on: the numbers choose how a reward is granted, the
 * strings choose which wallet balance a goods row credits. A value without a case there throws.
 */
namespace Hatchery.Server.Rules;

/// <summary>The client's reward types and the goods codes the rules credit.</summary>
public static class RewardTypes
{
    public const int Goods = 100;
    public const int Egg = 200;
    public const int Parts = 300;
    public const int Voucher = 400;

    public const string Shilling = "shilling";
    public const string Ruby = "ruby";
    public const string Exp = "exp";
    public const string TournamentTicket = "tournament-ticket";
    public const string ExplorationTicket = "exploration-ticket";
    public const string AdBlockTicket = "ad-block-ticket";
    public const string SlimeJewel = "slime-jewel";
}
