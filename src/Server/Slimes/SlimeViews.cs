/*
 * Maps stored state to response records without writing anything back. A nest view contains its
 * egg's view, which in turn contains the view of the slime inside, so one nest can lead to further
 * reads through the session. Slime and parent views need only the object passed in. The caller
 * supplies today's date text, and the yard passes the same one to all its views, so the daily
 * counts in one reply refer to one day.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>Turns stored slimes, eggs and nests into the records the client reads.</summary>
public static class SlimeViews
{
    /// <summary>
    /// Daily limit behind a slime's remaining count, taken from its own CareShorten record; eggs
    /// count separately in Egg.Shorten.
    /// </summary>
    public const int CareShortensPerDay = 5;
    public const int EggShortensPerDay = 3;

    /// <summary>
    /// Flattens the part, mana and mutation slots into separate fields; a mutation mark becomes
    /// true for any non-zero value. Parents go through Parent, which carries no parents of its own,
    /// so ancestry stops after one generation.
    /// </summary>
    public static SlimeData Of(Slime s, string today) => new()
    {
        Id = s.Id,
        Name = s.Name,
        ColorParts = s.Parts.Color, EyeParts = s.Parts.Eye, MouthParts = s.Parts.Mouth,
        HeadParts = s.Parts.Head, BodyParts = s.Parts.Body, TailParts = s.Parts.Tail,
        Parents = s.Parents.Select(Parent).ToList(),
        GrowthStage = s.GrowthStage,
        GrowthExp = s.GrowthExp,
        IsPinned = s.IsPinned,
        IsStored = s.IsStored,
        IsExploration = s.IsExploration,
        HatchingAt = TimeText.OrEmpty(s.HatchingAt),
        Happiness = s.Happiness,
        HappinessUpdatedAt = TimeText.OfMillis(s.HappinessUpdatedAt),
        HappinessReduceSchedule = s.HappinessReduceSchedule,
        ColorPartsMana = s.Mana.Color, EyePartsMana = s.Mana.Eye, MouthPartsMana = s.Mana.Mouth,
        HeadPartsMana = s.Mana.Head, BodyPartsMana = s.Mana.Body, TailPartsMana = s.Mana.Tail,
        Character = s.Character,
        LastestCareAt = TimeText.OrEmpty(s.LastestCareAt),
        CareTime = s.CareTime,
        EggRating = s.EggRating,
        RemainShortenCount = s.CareShorten.Left(CareShortensPerDay, today),
        LastestAdWatchedAt = TimeText.OrNull(s.CareShorten.LastestAdWatchedAt),
        IsColorPartsMutation = s.Mutations.Color != 0, IsEyePartsMutation = s.Mutations.Eye != 0,
        IsMouthPartsMutation = s.Mutations.Mouth != 0, IsHeadPartsMutation = s.Mutations.Head != 0,
        IsBodyPartsMutation = s.Mutations.Body != 0, IsTailPartsMutation = s.Mutations.Tail != 0,
    };

    public static ParentSlimeData Parent(Slime s) => new()
    {
        Id = s.Id,
        Name = s.Name,
        GrowthStage = s.GrowthStage,
        ColorParts = s.Parts.Color, EyeParts = s.Parts.Eye, MouthParts = s.Parts.Mouth,
        HeadParts = s.Parts.Head, BodyParts = s.Parts.Body, TailParts = s.Parts.Tail,
        Happiness = s.Happiness,
        HappinessUpdatedAt = TimeText.OfMillis(s.HappinessUpdatedAt),
        HappinessReduceSchedule = s.HappinessReduceSchedule,
        ColorPartsMana = s.Mana.Color, EyePartsMana = s.Mana.Eye, MouthPartsMana = s.Mana.Mouth,
        HeadPartsMana = s.Mana.Head, BodyPartsMana = s.Mana.Body, TailPartsMana = s.Mana.Tail,
    };

    /// <summary>
    /// The rating comes from the egg, while the nested slime view shows the slime's own EggRating.
    /// </summary>
    public static EggData Of(DbSession db, long userId, Egg egg, string today)
    {
        // Find is used because SlimeStore.Get searches owned slimes only and would refuse one
        // stored as InEgg. A missing slime throws, which fails the whole reply instead of showing
        // an egg without contents.
        var slime = SlimeStore.Find(db, userId, egg.SlimeId) ?? throw new InvalidOperationException($"egg {egg.Id} lost its slime");
        return new EggData(egg.Id, Of(slime, today), egg.EggRating, TimeText.OfMillis(egg.CreatedAt), egg.HatchingTime,
            egg.Shorten.Left(EggShortensPerDay, today), TimeText.OrNull(egg.Shorten.LastestAdWatchedAt));
    }

    /// <summary>
    /// Looks up the egg for this one nest; for a list, read the eggs once and use the overload
    /// below, as the yard does.
    /// </summary>
    public static NestData Of(DbSession db, long userId, Nest nest, string today) =>
        Of(db, userId, nest, NestStore.EggIn(db, userId, nest.Id), today);

    /// <summary>A nest with the egg lying in it, if any, from eggs already read.</summary>
    public static NestData Of(DbSession db, long userId, Nest nest, Egg? egg, string today)
    {
        // An empty nest gives a null egg, and its other fields are still filled.
        return new NestData(nest.Id, egg == null ? null : Of(db, userId, egg, today), nest.NestType,
            TimeText.OfMillis(nest.LastestHatchingAt), nest.MatingTime);
    }
}
