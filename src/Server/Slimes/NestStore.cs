/*
 * Keeps nests and eggs as documents filed by player and by a place number. A nest's place is its
 * type, so it can be looked up by type, while all eggs share one place and are matched to nests
 * through NestId. Lookups by id or type throw a not-found error when nothing matches; only EggIn
 * answers null. Callers change the returned objects and must save them again.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>The player's nests (stored by nest type) and the eggs lying in them.</summary>
public static class NestStore
{
    private const int EggPlace = 0;

    private static readonly Documents<Nest> Nests = new("nests", (n, id) => n.Id = id);
    private static readonly Documents<Egg> Eggs = new("eggs", (e, id) => e.Id = id);
    /// <summary>
    /// All reads only the places named here, so a new nest type has to be added. Static fields are
    /// set in the order they are written, so this must stay below Nests.
    /// </summary>
    private static readonly PlacesQuery EveryNest = Nests.Places(Nest.Mating, Nest.Alchemy, Nest.Kitchen);

    public static Nest Add(DbSession db, long userId, Nest nest) => Nests.Insert(db, userId, nest.NestType, nest);

    public static void AddAll(DbSession db, long userId, IReadOnlyList<Nest> nests) => AddAll(db, Prepare(userId, nests));

    /// <summary>
    /// Prepare needs no session, so the batch can be built before the write begins.
    /// </summary>
    public static void AddAll(DbSession db, DocumentBatch<Nest> nests) => Nests.InsertAll(db, nests);

    /// <summary>New nests in their stored form, ready for <see cref="AddAll(DbSession, DocumentBatch{Nest})"/>.</summary>
    public static DocumentBatch<Nest> Prepare(long userId, IReadOnlyList<Nest> nests) =>
        Nests.Prepare(userId, nests.Select(n => (n.NestType, n)).ToList());

    public static bool Any(DbSession db, long userId) => Nests.Any(db, userId);

    /// <summary>
    /// The place is taken from NestType on each save, which keeps the two in step.
    /// </summary>
    public static void Save(DbSession db, long userId, Nest nest) => Nests.Save(db, userId, nest.Id, nest.NestType, nest);

    public static List<Nest> All(DbSession db, long userId) => Nests.List(db, userId, EveryNest);

    public static Nest Owned(DbSession db, long userId, long id) =>
        Nests.Find(db, userId, id) ?? throw ApiError.NotFound($"no nest {id}");

    public static Nest OfType(DbSession db, long userId, int nestType) =>
        Nests.List(db, userId, nestType).FirstOrDefault() ?? throw ApiError.NotFound($"no nest of type {nestType}");

    public static List<Egg> AllEggs(DbSession db, long userId) => Eggs.List(db, userId, EggPlace);

    /// <summary>
    /// Null means the nest is empty. AddEgg does not check for an egg already there, so callers ask
    /// here first to keep one egg to a nest.
    /// </summary>
    public static Egg? EggIn(DbSession db, long userId, long nestId) => AllEggs(db, userId).FirstOrDefault(e => e.NestId == nestId);

    public static Egg OwnedEgg(DbSession db, long userId, long eggId) =>
        Eggs.Find(db, userId, eggId) ?? throw ApiError.NotFound($"no egg {eggId}");

    public static Egg AddEgg(DbSession db, long userId, Egg egg) => Eggs.Insert(db, userId, EggPlace, egg);

    public static void SaveEgg(DbSession db, long userId, Egg egg) => Eggs.Save(db, userId, egg.Id, EggPlace, egg);

    public static void DeleteEgg(DbSession db, long userId, long eggId) => Eggs.Delete(db, userId, eggId);
}
