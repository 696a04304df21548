using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>Consumes slimes and lays the egg they become in a nest (the kitchen and the alchemy).</summary>
public static class EggMaker
{
    public static void Replace(DbSession db, long userId, IEnumerable<Slime> consumed, Nest nest, int eggRating,
        SlimeBreeder breeder, long now)
    {
        foreach (var slime in consumed)
            SlimeStore.Delete(db, userId, slime.Id);
        var child = SlimeStore.Add(db, userId, SlimeStore.InEgg, breeder.OfEggRating(eggRating, now));
        NestStore.AddEgg(db, userId, new Egg
        {
            NestId = nest.Id,
            SlimeId = child.Id,
            EggRating = eggRating,
            CreatedAt = now,
            HatchingTime = SlimeBreeder.HatchingSeconds(eggRating),
        });
    }
}
