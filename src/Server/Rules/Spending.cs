using Hatchery.Server.Accounts;
using Hatchery.Server.Api;

namespace Hatchery.Server.Rules;

/// <summary>Takes currencies and tickets from a wallet, refusing with the client's codes when they run short.</summary>
public static class Spending
{
    public static void Shillings(Wallet wallet, int amount)
    {
        if (wallet.Shilling < amount)
            throw ApiError.NotEnoughShillings();
        wallet.Shilling -= amount;
    }

    public static void Rubies(Wallet wallet, int amount, string shortCode = MessageCodes.NotEnoughRubies)
    {
        if (wallet.Ruby < amount)
            throw ApiError.Rule(shortCode, "not enough rubies");
        wallet.Ruby -= amount;
    }

    /// <summary>"True": an ad-skip ticket replaces the ad and is spent; "False": the client says an ad was watched.</summary>
    public static void AdOrTicket(Wallet wallet, bool useTicket)
    {
        if (!useTicket)
            return;
        if (wallet.AdBlockTicket <= 0)
            throw ApiError.Conflict("no ad-skip ticket");
        wallet.AdBlockTicket--;
    }

    /// <summary>
    /// The price of skipping what is left of a timer. A client that believes the timer is over ("0") while the server
    /// still counts is refused rather than charged a price the player never saw.
    /// </summary>
    public static int? PriceOfSkip(int serverRemaining, int clientRemaining, Func<int, int> price)
    {
        if (serverRemaining <= Countdown.ToleranceSeconds)
            return null;
        if (clientRemaining <= 0)
            throw ApiError.Conflict("not due yet");
        return price(serverRemaining);
    }
}
