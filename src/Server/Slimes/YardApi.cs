using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Items;
using Hatchery.Server.Management;
using Hatchery.Server.Records;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>The slime lists, the yard with its nests, the first yard of a new player, names and pins.</summary>
public static class YardApi
{
    public const int FirstMatingSeconds = 10;

    public static void MapYardApi(this RouteGroupBuilder slime)
    {
        slime.MapGet("/", List);
        slime.MapGet("/yard/", Yard);
        slime.MapPost("/init/", Init);
        slime.MapPost("/manage/name/", Name);
        slime.MapPost("/manage/mark/", Mark);
    }

    /// <summary>Every owned slime (home, garden, exploring); the client filters by the flags.</summary>
    private static Envelope List(Caller caller, Database db, GameDay day) =>
        Envelope.Ok(db.Read(s => OwnedViews(s, caller.UserId, day.Today())), null);

    private static Envelope Yard(Caller caller, Database db, GameDay day)
    {
        var today = day.Today();
        var yard = db.Read(s => new SlimeYardData(
            OwnedViews(s, caller.UserId, today),
            Nests(s, caller.UserId, today)));
        return Envelope.Ok(yard, null);
    }

    /// <summary>The first nests and two unnamed adults; a yard that already has nests is left as it is.</summary>
    private static async Task<Envelope> Init(Caller caller, Database db, SlimeBreeder breeder, CollectionBook book, TimeProvider clock)
    {
        var userId = caller.UserId;
        var now = clock.NowMillis();
        var (hasNests, nestSlots) = db.Read(s => (NestStore.Any(s, userId), WalletStore.Load(s, userId).BreedingNestSlot));
        if (!hasNests)
        {
            // A crowd of new players shares the one writer: the yard is made and put in its stored form before the
            // write, which checks that the yard is still empty and stores it.
            var adults = breeder.StartingAdults(now).ToList();
            var slimes = SlimeStore.Prepare(userId, SlimeStore.Owned, adults);
            var collected = book.Seen(userId, adults);
            var nests = NestStore.Prepare(userId, FirstNests(nestSlots, now));
            await db.WriteAsync(s =>
            {
                if (NestStore.Any(s, userId))
                    return;
                var slots = WalletStore.Load(s, userId).BreedingNestSlot;
                NestStore.AddAll(s, slots == nestSlots ? nests : NestStore.Prepare(userId, FirstNests(slots, now)));
                SlimeStore.AddAll(s, slimes);
                CollectionBook.Record(s, collected);
            });
        }
        // Read once the first yard is written: the writer is the one shared resource of a crowd signing up at once.
        return Envelope.Ok(db.Read(s => AccountStore.LoadData(s, userId)));
    }

    private static List<Nest> FirstNests(int matingNests, long now) =>
    [
        .. Enumerable.Range(0, matingNests).Select(_ => new Nest { NestType = Nest.Mating, LastestHatchingAt = now, MatingTime = FirstMatingSeconds }),
        new Nest { NestType = Nest.Alchemy, LastestHatchingAt = now },
        new Nest { NestType = Nest.Kitchen, LastestHatchingAt = now },
    ];

    private static Task<Envelope> Name(Caller caller, SlimeNameRequest body, Database db, GameDay day)
    {
        var name = SlimeNameRules.Clean(body.Name)
            ?? throw new ApiError(StatusCodes.Status400BadRequest, MessageCodes.NameRefused, "a name has at most 12 printable characters and no refused words");
        return Change(caller, db, day, body.SlimeId, slime => slime.Name = name);
    }

    private static Task<Envelope> Mark(Caller caller, SlimeRequest body, Database db, GameDay day) =>
        Change(caller, db, day, body.SlimeId, slime => slime.IsPinned = !slime.IsPinned);

    private static async Task<Envelope> Change(Caller caller, Database db, GameDay day, long id, Action<Slime> change)
    {
        var today = day.Today();
        var (slime, user) = await db.WriteAsync(s =>
        {
            var slime = SlimeStore.Get(s, caller.UserId, id);
            change(slime);
            SlimeStore.Save(s, caller.UserId, SlimeStore.Owned, slime);
            return (SlimeViews.Of(slime, today), AccountStore.LoadData(s, caller.UserId));
        });
        return Envelope.Ok(slime, user);
    }

    /// <summary>Every nest with its egg, the eggs read once for all.</summary>
    private static List<NestData> Nests(DbSession s, long userId, string today)
    {
        var eggs = NestStore.AllEggs(s, userId);
        return NestStore.All(s, userId).Select(n => SlimeViews.Of(s, userId, n, eggs.FirstOrDefault(e => e.NestId == n.Id), today)).ToList();
    }

    private static List<SlimeData> OwnedViews(DbSession s, long userId, string today) =>
        SlimeStore.List(s, userId, SlimeStore.Owned).Select(slime => SlimeViews.Of(slime, today)).ToList();
}
