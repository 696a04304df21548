/*
 * Serves a player's collection progress and pays out rewards for completed collections. The reads
 * combine the static collection table with the cards and claims that CollectionBook loads for the
 * caller. Claim grants a reward and issues a one-shot id through DoubleRewards, which the client
 * later sends to Double to receive the same items again. Both writes load the wallet, change it in
 * memory and save it within a single WriteAsync call.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Items;

/// <summary>The collection book (progress, collected cards and parts, completion rewards) and reward doubling.</summary>
public static class ItemApi
{
    public static void MapItemApi(this IEndpointRouteBuilder app)
    {
        var item = app.MapGroup("/v1/item");
        item.MapGet("/collection/", Collections);
        item.MapGet("/collection/parts/", Parts);
        // The int constraint keeps "parts" from matching as an id.
        item.MapGet("/collection/{id:int}/", Cards);
        item.MapPost("/collection/{id:int}/", Claim);
        item.MapPost("/reward/double/", Double);
    }

    private static Envelope Collections(Caller caller, Database db, StaticTables tables, CollectionBook book)
    {
        var list = db.Read(s =>
        {
            var cards = book.Cards(s, caller.UserId).ToHashSet();
            var claimed = book.Claimed(s, caller.UserId);
            // Progress is counted from the table's cards: with cards 1, 2, 3 and 1, 3 collected,
            // the entry shows 3 in total and 2 collected.
            return tables.Collection.Select(c => new CollectionData(c.Id, c.Cards.Count, c.Cards.Count(cards.Contains), claimed.Contains(c.Id))).ToList();
        });
        return Envelope.Ok(list, null);
    }

    /// <summary>Only the collected cards: the client counts every listed card as collected.</summary>
    private static Envelope Cards(int id, Caller caller, Database db, StaticTables tables, CollectionBook book)
    {
        var collection = tables.Collection.FirstOrDefault(c => c.Id == id) ?? throw ApiError.NotFound($"no collection {id}");
        var cards = db.Read(s => book.Cards(s, caller.UserId));
        return Envelope.Ok(collection.Cards.Where(cards.Contains).Select(c => new CollectionCardData(c, true)).ToList(), null);
    }

    private static Envelope Parts(Caller caller, Database db, CollectionBook book) =>
        Envelope.Ok(new CollectionPartsData(db.Read(s => book.Parts(s, caller.UserId))), null);

    private static async Task<Envelope> Claim(int id, Caller caller, Database db, StaticTables tables, CollectionBook book,
        RewardGranter rewards, TimeProvider clock)
    {
        var collection = tables.Collection.FirstOrDefault(c => c.Id == id) ?? throw ApiError.NotFound($"no collection {id}");
        // The checks, the claim row and the grant share one transaction, so a refusal or failure
        // leaves no claim without its reward.
        var (reply, user) = await db.WriteAsync(s =>
        {
            if (book.IsClaimed(s, caller.UserId, id))
                throw ApiError.Conflict("the collection reward was received already");
            var cards = book.Cards(s, caller.UserId);
            if (!collection.Cards.All(cards.Contains))
                throw ApiError.Conflict("the collection is not complete");
            book.Claim(s, caller.UserId, id);
            var wallet = WalletStore.Load(s, caller.UserId);
            var granted = rewards.Grant(s, caller.UserId, wallet, collection.RewardItems);
            WalletStore.Save(s, caller.UserId, wallet);
            // Issued after the grant because it stores the rewards as granted; an empty grant
            // gives an empty id.
            var doubling = DoubleRewards.Issue(s, caller.UserId, granted, clock.NowMillis());
            // The user is loaded after the wallet is saved, so the reply shows the new balances.
            return (new RewardReplyData(granted, doubling), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(reply, user);
    }

    /// <summary>Grants a reward once more (not its experience); an ad or a ticket pays for it.</summary>
    private static async Task<Envelope> Double(Caller caller, DoubleRewardRequest body, Database db, RewardGranter rewards, TimeProvider clock)
    {
        var (uuid, useTicket) = (body.DoubleRewardUuid, body.UseAdBlockTicket);
        var user = await db.WriteAsync(s =>
        {
            // Marks the id used before the payment; an exception further down undoes that mark
            // too. An id issued at 1,000 ms expires at 3,601,000 and is already refused at that
            // instant.
            var granted = DoubleRewards.Use(s, caller.UserId, uuid, clock.NowMillis());
            var wallet = WalletStore.Load(s, caller.UserId);
            // Payment and repeated reward change the same wallet object, so the one save below
            // stores both.
            Spending.AdOrTicket(wallet, useTicket);
            rewards.Repeat(s, caller.UserId, wallet, granted);
            WalletStore.Save(s, caller.UserId, wallet);
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }
}
