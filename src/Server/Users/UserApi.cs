/*
 * Maps the routes under /v1/user to handlers that check the request, work on the database and wrap
 * the outcome in an envelope. Checks that depend on stored data run inside the same unit of work
 * as the change they guard, and a refusal is thrown from there before anything is changed.
 * Handlers that answer with the player's data load it at the end of that unit, so the reply shows
 * what was just written.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Items;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Users;

/// <summary>The player's own record: nickname, profile picture, withdrawal.</summary>
public static class UserApi
{
    public static void MapUserApi(this IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("/v1/user");
        user.MapPost("/nickname/", SetNickname);
        user.MapGet("/profile/", AvailableProfiles);
        user.MapPost("/profile/", SetProfile);
        user.MapPost("/level/", LevelUp);
        user.MapDelete("/", Withdraw);
    }

    private static async Task<Envelope> SetNickname(Caller caller, NicknameRequest body, Database db)
    {
        // Clean also trims, so the returned text must be used rather than the body's: " Momo "
        // becomes "Momo", while "A" gives null and is refused before any write begins.
        var nickname = NicknameRules.Clean(body.Nickname)
            ?? throw ApiError.BadRequest("a nickname has 2 to 5 printable characters");
        var user = await db.WriteAsync(s =>
        {
            // Looked up in the unit that also stores the name; in separate units two players could
            // both find it free and both take it.
            if (AccountStore.NicknameTakenByOther(s, caller.UserId, nickname))
                throw new ApiError(StatusCodes.Status409Conflict, MessageCodes.NicknameTaken, "nickname taken");
            AccountStore.SetNickname(s, caller.UserId, nickname);
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user, user);
    }

    /// <summary>The collected cards, which are the pictures a player may choose.</summary>
    private static Envelope AvailableProfiles(Caller caller, Database db, CollectionBook book)
    {
        var cards = db.Read(s => book.Cards(s, caller.UserId));
        return Envelope.Ok(cards, null);
    }

    private static async Task<Envelope> SetProfile(Caller caller, ProfileRequest body, Database db, CollectionBook book)
    {
        var card = body.CardId;
        var user = await db.WriteAsync(s =>
        {
            // A null card skips the ownership check and is stored as it is, leaving the wallet
            // without a chosen card.
            if (card is { } id && !book.Cards(s, caller.UserId).Contains(id))
                throw ApiError.Forbidden("card not collected");
            var wallet = WalletStore.Load(s, caller.UserId);
            wallet.ProfileCollectionCard = card;
            WalletStore.Save(s, caller.UserId, wallet);
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }

    /// <summary>Claims the next level once the total experience reaches it, with that level's rewards.</summary>
    private static async Task<Envelope> LevelUp(Caller caller, LevelRequest body, Database db, StaticTables tables, RewardGranter rewards, TimeProvider clock)
    {
        var nextLevel = body.NextLevel;
        var (reply, user) = await db.WriteAsync(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            // Only the level directly above the stored one passes: at level 4, a request for 5
            // goes on while 4 or 6 conflicts. Repeating a successful request therefore conflicts
            // instead of granting the rewards again.
            if (nextLevel != wallet.Level + 1)
                throw ApiError.Conflict("next_level must be the level after the current one");
            var row = tables.LevelOf(nextLevel) ?? throw ApiError.Conflict("already at the top level");
            // Experience is compared and not spent here; having exactly NeedExp is enough.
            if (wallet.Exp < row.NeedExp)
                throw ApiError.Conflict("not enough experience for the next level");
            wallet.Level = nextLevel;
            var granted = rewards.Grant(s, caller.UserId, wallet, row.RewardItems);
            // Saved after the grant, which is handed the wallet, so that any change made to it
            // there is stored along with the new level.
            WalletStore.Save(s, caller.UserId, wallet);
            return (new RewardReplyData(granted, DoubleRewards.Issue(s, caller.UserId, granted, clock.NowMillis())), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    private static async Task<Envelope> Withdraw(Caller caller, Database db, TokenService tokens, TimeProvider clock, ILoggerFactory logs)
    {
        // One unit covers the tokens, the sessions and the deletion mark, so a failure part way
        // cannot leave the account half withdrawn.
        await db.WriteAsync(s =>
        {
            tokens.RevokeAll(s, caller.UserId);
            s.Execute("DELETE FROM push_tokens WHERE user_id = $user", ("$user", caller.UserId));
            s.Execute("DELETE FROM sessions WHERE user_id = $user", ("$user", caller.UserId));
            AccountStore.MarkDeleted(s, caller.UserId, clock.NowMillis());
        });
        // Reached only once the awaited write has succeeded; if it throws, neither this call nor
        // the log line runs.
        tokens.Forget(caller.UserId);
        logs.CreateLogger(typeof(UserApi)).LogInformation("[Server] account {User} withdrawn", caller.UserId);
        return Envelope.Ok();
    }
}
