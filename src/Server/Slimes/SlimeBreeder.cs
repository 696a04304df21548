using Hatchery.Server.Rules;
using Hatchery.Server.Static;

namespace Hatchery.Server.Slimes;

/// <summary>
/// Makes new slimes: the two starting adults, the slime inside a mated egg, and slimes of an egg rating
/// (draws, rewards, kitchen and alchemy eggs). Part ratings are ranked by their row order in PartsRating.
/// </summary>
public sealed class SlimeBreeder(StaticTables tables, GameRandom random, GrowthStages stages)
{
    public const int MutationPercent = 10;

    /// <summary>The two unnamed adults of a new yard: the first two cards of the first collection.</summary>
    public IEnumerable<Slime> StartingAdults(long now) =>
        tables.Collection[0].Cards.Take(2).Select(cardId =>
        {
            var card = tables.CollectionCard.First(c => c.Id == cardId);
            var slime = Blank(now, 1);
            foreach (var partId in card.Parts)
                slime.Parts[tables.PartOf(partId)!.PartsType] = partId;
            stages.Enter(slime, stages.AdultId);
            slime.GrowthExp = tables.StageOf(GrowthStages.Adult).NeedGrowthExp;
            slime.HatchingAt = now;
            MakeAdult(slime);
            return slime;
        });

    /// <summary>
    /// The slime inside an egg of two parents: each part from a random parent when its rating is heritable and no
    /// mutation happens; otherwise a random part one rank above or below the parent's, marked as a mutation.
    /// </summary>
    public Slime Breed(Slime mother, Slime father, long now)
    {
        var child = Blank(now, 1);
        foreach (var type in SlimeParts.Types)
        {
            var inherited = random.Chance(50) ? mother.Parts[type] : father.Parts[type];
            var rating = RatingOfPart(inherited);
            if (rating.Heritable && !random.Chance(MutationPercent))
            {
                child.Parts[type] = inherited;
                continue;
            }
            child.Parts[type] = RandomPart(type, ShiftedRank(RankOf(rating)));
            child.Mutations[type] = 1;
        }
        child.EggRating = EggRatingOf(child.Parts);
        child.Parents = [Copy(mother), Copy(father)];
        return child;
    }

    /// <summary>One rank up or down at random; at the lowest or highest rank, the one way that is left.</summary>
    private int ShiftedRank(int rank)
    {
        var shifted = rank + (random.Chance(50) ? 1 : -1);
        return shifted < 1 || shifted > tables.PartsRating.Count ? 2 * rank - shifted : shifted;
    }

    /// <summary>A slime whose part ratings centre on the egg rating (its row number), one or two ranks below at times.</summary>
    public Slime OfEggRating(int eggRating, long now)
    {
        var slime = Blank(now, eggRating);
        foreach (var type in SlimeParts.Types)
        {
            var roll = random.Between(1, 100);
            var rank = Math.Max(1, eggRating - (roll <= 50 ? 0 : roll <= 85 ? 1 : 2));
            slime.Parts[type] = RandomPart(type, rank);
        }
        return slime;
    }

    /// <summary>A slime with the parts of a collection card (season draws).</summary>
    public Slime OfCard(CollectionCardRow card, long now)
    {
        var slime = Blank(now, Math.Min(tables.EggRating.Count, RankOf(tables.RatingOf(card.Rating))));
        foreach (var partId in card.Parts)
            slime.Parts[tables.PartOf(partId)!.PartsType] = partId;
        return slime;
    }

    /// <summary>The egg rating that consuming these slimes earns: their best average part rank, plus a bonus.</summary>
    public int EggRatingFrom(IEnumerable<Slime> inputs, int bonus) =>
        Math.Clamp(inputs.Max(s => EggRatingOf(s.Parts)) + bonus, 1, tables.EggRating.Count);

    /// <summary>An adult gets its character and the manas of its parts, each within its rating's range.</summary>
    public void MakeAdult(Slime slime)
    {
        slime.Character ??= random.Pick(tables.Character).Id;
        foreach (var type in SlimeParts.Types)
        {
            var rating = RatingOfPart(slime.Parts[type]);
            slime.Mana[type] = random.Between(rating.MinMana, rating.MaxMana);
        }
    }

    /// <summary>Hatching time of an egg: five minutes for the first rating, doubling with each rating above it.</summary>
    public static int HatchingSeconds(int eggRating) => 300 << Math.Clamp(eggRating - 1, 0, 6);

    private Slime Blank(long now, int eggRating) => new()
    {
        GrowthStage = stages.EggId,
        HappinessReduceSchedule = stages.ScheduleOf(stages.EggId),
        Happiness = HappinessRule.Max,
        HappinessUpdatedAt = now,
        EggRating = eggRating,
    };

    /// <summary>The egg rating a slime's parts stand for: the rounded average rank of their ratings.</summary>
    public int RatingOf(Slime slime) => EggRatingOf(slime.Parts);

    private int EggRatingOf(SlimeParts parts) =>
        Math.Clamp((int)Math.Round(SlimeParts.Types.Average(t => RankOf(RatingOfPart(parts[t]))), MidpointRounding.ToEven),
            1, tables.EggRating.Count);

    private PartsRatingRow RatingOfPart(int partId) => tables.RatingOf(tables.PartOf(partId)!.PartsRating);

    private int RankOf(PartsRatingRow rating) => tables.PartsRating.ToList().IndexOf(rating) + 1;

    private int RandomPart(string type, int rank)
    {
        for (var r = rank; r >= 1; r--)
        {
            var code = tables.PartsRating[r - 1].Code;
            var choices = tables.Parts.Where(p => p.PartsType == type && p.PartsRating == code).ToList();
            if (choices.Count > 0)
                return random.Pick(choices).Id;
        }
        throw new InvalidDataException($"no part of type {type}");
    }

    private static Slime Copy(Slime parent) => new()
    {
        Id = parent.Id,
        Name = parent.Name,
        Parts = parent.Parts,
        Mana = parent.Mana,
        GrowthStage = parent.GrowthStage,
        Happiness = parent.Happiness,
        HappinessUpdatedAt = parent.HappinessUpdatedAt,
        HappinessReduceSchedule = parent.HappinessReduceSchedule,
    };
}
