/*
 * Moves slimes between the yard and the garden by flipping IsStored; they stay under
 * SlimeStore.Owned either way. Open has to succeed once first, since Move refuses while the
 * wallet's IsOpenStorage is false. Store and Export are the two directions of Move, which checks
 * the whole request before it saves the first slime.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Requests;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>The garden keeps slimes out of the yard: unlocked once for rubies, bounded by the storage slots.</summary>
public static class GardenApi
{
    public static void MapGardenApi(this RouteGroupBuilder slime)
    {
        slime.MapPost("/store/open/", Open);
        slime.MapPost("/store/", Store);
        slime.MapPost("/store/export/", Export);
    }

    private static async Task<Envelope> Open(Caller caller, Database db)
    {
        var user = await db.WriteAsync(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            // Checked before the payment, so a second request is not charged again.
            if (wallet.IsOpenStorage)
                throw ApiError.Conflict("the garden is open already");
            Spending.Rubies(wallet, Costs.GardenUnlockRubies);
            wallet.IsOpenStorage = true;
            WalletStore.Save(s, caller.UserId, wallet);
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }

    private static Task<Envelope> Store(Caller caller, SlimesRequest body, Database db) =>
        Move(caller, body, db, toGarden: true);

    private static Task<Envelope> Export(Caller caller, SlimesRequest body, Database db) =>
        Move(caller, body, db, toGarden: false);

    private static async Task<Envelope> Move(Caller caller, SlimesRequest body, Database db, bool toGarden)
    {
        var ids = body.SlimeIds;
        if (ids.Count == 0)
            throw ApiError.BadRequest("no slimes named");
        var user = await db.WriteAsync(s =>
        {
            var wallet = WalletStore.Load(s, caller.UserId);
            if (!wallet.IsOpenStorage)
                throw ApiError.Conflict("the garden is locked");
            var slimes = SlimeStore.GetMany(s, caller.UserId, ids);
            // A slime already on the target side has IsStored equal to toGarden. One such slime,
            // or one away exploring, refuses the whole list.
            if (slimes.Any(x => x.IsStored == toGarden || x.IsExploration))
                throw ApiError.Conflict(toGarden ? "only slimes at home can go to the garden" : "only garden slimes can come home");
            var owned = SlimeStore.List(s, caller.UserId, SlimeStore.Owned);
            // The count is from before the move, so the newcomers are added to it. With 20 storage
            // slots and 18 stored, two more fit and three are refused.
            if (toGarden && owned.Count(x => x.IsStored) + slimes.Count > wallet.StorageSlot)
                throw ApiError.Rule(MessageCodes.GardenFull, "the garden is full");
            // Eggs take up yard room like slimes, and so do slimes away exploring, because only
            // stored ones are left out of the count.
            if (!toGarden && owned.Count(x => !x.IsStored) + NestStore.AllEggs(s, caller.UserId).Count + slimes.Count > wallet.BreedingSlot)
                throw ApiError.Rule(MessageCodes.HomeFull, "the yard is full");
            foreach (var slime in slimes)
            {
                slime.IsStored = toGarden;
                SlimeStore.Save(s, caller.UserId, SlimeStore.Owned, slime);
            }
            return AccountStore.LoadData(s, caller.UserId);
        });
        return Envelope.Ok(user);
    }
}
