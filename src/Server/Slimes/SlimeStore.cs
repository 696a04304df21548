using Hatchery.Server.Api;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>The player's slimes by place: inside an egg, owned (home, garden or exploring), or offered to the alchemy.</summary>
public static class SlimeStore
{
    public const int InEgg = 0;
    public const int Owned = 1;
    public const int Offered = 2;

    private static readonly Documents<Slime> Table = new("slimes", (s, id) => s.Id = id);

    public static Slime Add(DbSession db, long userId, int place, Slime slime) =>
        Table.Insert(db, userId, place, slime);

    public static void AddAll(DbSession db, long userId, int place, IReadOnlyList<Slime> slimes) =>
        AddAll(db, Prepare(userId, place, slimes));

    public static void AddAll(DbSession db, DocumentBatch<Slime> slimes) => Table.InsertAll(db, slimes);

    /// <summary>New slimes in their stored form, ready for <see cref="AddAll(DbSession, DocumentBatch{Slime})"/>.</summary>
    public static DocumentBatch<Slime> Prepare(long userId, int place, IReadOnlyList<Slime> slimes) =>
        Table.Prepare(userId, slimes.Select(s => (place, s)).ToList());

    public static void Save(DbSession db, long userId, int place, Slime slime) => Table.Save(db, userId, slime.Id, place, slime);

    public static List<Slime> List(DbSession db, long userId, int place) => Table.List(db, userId, place);

    public static void Delete(DbSession db, long userId, long id) => Table.Delete(db, userId, id);

    public static Slime? Find(DbSession db, long userId, long id) => Table.Find(db, userId, id);

    /// <summary>One of the caller's owned slimes, or the not-found refusal (also for other players' ids).</summary>
    public static Slime Get(DbSession db, long userId, long id) =>
        List(db, userId, Owned).FirstOrDefault(s => s.Id == id) ?? throw ApiError.NotFound($"no slime {id}");

    /// <summary>Distinct owned slimes for a list of ids; any id twice or not owned is refused.</summary>
    public static List<Slime> GetMany(DbSession db, long userId, IReadOnlyList<int> ids)
    {
        if (ids.Distinct().Count() != ids.Count)
            throw ApiError.BadRequest("a slime id is listed twice");
        var owned = List(db, userId, Owned).ToDictionary(s => s.Id);
        return ids.Select(id => owned.GetValueOrDefault(id) ?? throw ApiError.NotFound($"no slime {id}")).ToList();
    }

    /// <summary>Slimes taking room in the home yard: owned, not in the garden (exploring slimes keep their place).</summary>
    public static int HomeCount(DbSession db, long userId) => List(db, userId, Owned).Count(s => !s.IsStored);
}
