/*
 * Serves the player's mail box: listing mails and notices, receiving mails and taking the daily ad
 * reward. ReceiveOne and ReceiveAll differ in how they pick mails and share Receive, which grants
 * and answers in one write callback. Listing can also write, since looking at the box is what
 * sends monthly-fee mails that fell due. Handlers that grant something answer with the rewards and
 * the user's data reloaded after the change.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Management;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Postbox;

/// <summary>The mail box: reward mails (one or all at once), notices, and the daily mail-box ad reward.</summary>
public static class PostboxApi
{
    public const int AdShillings = 500;
    public const int AdRubies = 5;

    public static void MapPostboxApi(this IEndpointRouteBuilder app)
    {
        var postbox = app.MapGroup("/v1/postbox");
        postbox.MapGet("/reward-mail/", List);
        postbox.MapGet("/notice/", (Database db, TimeProvider clock) => Envelope.Ok(db.Read(s => Notices.Current(s, clock.NowMillis())), null));
        postbox.MapPost("/reward-mail/", ReceiveAll);
        postbox.MapPost("/reward-mail/ad/", AdReward);
        postbox.MapPost("/reward-mail/{id:int}/", ReceiveOne);
    }

    /// <summary>A read on a reader connection, unless monthly-fee mails fell due since the last look.</summary>
    private static async Task<Envelope> List(Caller caller, Database db, Mailbox mailbox, TimeProvider clock)
    {
        // One time serves both the read and the write, so they agree on what is due and what is
        // still kept.
        var now = clock.NowMillis();
        // Null stands for "something is due" and leads to the write; an empty list is not null and
        // is returned as it is. If another request sends the due mails in between, Waiting checks
        // again and does not send them twice.
        var mails = db.Read(s => mailbox.HasDue(s, caller.UserId, now) ? null : mailbox.Kept(s, caller.UserId, now))
            ?? await db.WriteAsync(s => mailbox.Waiting(s, caller.UserId, now));
        return Envelope.Ok(mails.Select(Mailbox.View).ToList(), null);
    }

    private static Task<Envelope> ReceiveOne(int id, Caller caller, MailRequest body, Database db, Mailbox mailbox, TimeProvider clock)
    {
        if (body.Id != id)
            throw ApiError.BadRequest("the body id must be the path id");
        // WaitingOne throws not found when the id is not among the waiting mails, so the
        // empty-list conflict in Receive concerns ReceiveAll.
        return Receive(caller, db, (s, now) => [mailbox.WaitingOne(s, caller.UserId, id, now)], mailbox, clock);
    }

    private static Task<Envelope> ReceiveAll(Caller caller, Database db, Mailbox mailbox, TimeProvider clock) =>
        Receive(caller, db, (s, now) => mailbox.Waiting(s, caller.UserId, now), mailbox, clock);

    /// <summary>
    /// The pick runs inside the write callback, so mails are chosen and marked received in the same
    /// step. Choosing them earlier could let two requests grant the same mail.
    /// </summary>
    private static async Task<Envelope> Receive(Caller caller, Database db, Func<DbSession, long, List<Mail>> pick, Mailbox mailbox, TimeProvider clock)
    {
        var (granted, user) = await db.WriteAsync(s =>
        {
            var mails = pick(s, clock.NowMillis());
            if (mails.Count == 0)
                throw ApiError.Conflict("no mail to receive");
            // The order matters: Receive saves the wallet first, and the user data loaded after it
            // then shows the new balance.
            return (mailbox.Receive(s, caller.UserId, mails), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(granted, user);
    }

    /// <summary>Once a day: shillings and rubies straight into the wallet.</summary>
    private static async Task<Envelope> AdReward(Caller caller, TicketRequest body, Database db, RewardGranter rewards, GameDay day)
    {
        var useTicket = body.UseAdBlockTicket;
        var today = day.Today();
        // The count is checked and raised within one write callback, so a second request on the
        // same day meets a count above 0 and gets a conflict.
        var (granted, user) = await db.WriteAsync(s =>
        {
            if (DailyUses.Count(s, caller.UserId, ManagementApi.MailAdKind, today) > 0)
                throw ApiError.Conflict("today's mail-box ad reward was received already");
            DailyUses.Add(s, caller.UserId, ManagementApi.MailAdKind, today);
            // The ticket choice and the grant work on the same wallet object, which is saved once
            // after both. A separate load for either would let one save overwrite the other's
            // change.
            var wallet = WalletStore.Load(s, caller.UserId);
            Spending.AdOrTicket(wallet, useTicket);
            var granted = rewards.Grant(s, caller.UserId, wallet,
                [rewards.Goods(RewardTypes.Shilling, AdShillings), rewards.Goods(RewardTypes.Ruby, AdRubies)]);
            WalletStore.Save(s, caller.UserId, wallet);
            // Must follow the save, or the answer would show the wallet as it was before the
            // reward.
            return (granted, AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(granted, user);
    }
}
