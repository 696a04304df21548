/*
 * Breeds large seeded batches of slimes from parents of known rank and checks the parts, mutations
 * and egg rating of the children against the real static tables. `Parent` builds a slime whose six
 * parts share one rank, `Breed` yields its children, and `RankOf` turns a child's part back into a
 * rank. Ranks count from 1 in the row order of `PartsRating`, so the expected numbers depend on
 * that order. The fixed seeds make the statistical checks repeatable.
 */
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.Server.Static;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>The slime inside a mated egg, bred from two parents with a seeded random source.</summary>
public sealed class BreedingTests
{
    /// <summary>
    /// With six parts per child this gives 12,000 samples, enough for the narrow ranges below.
    /// </summary>
    private const int Children = 2000;
    private static readonly StaticTables Tables = StaticTables.Load(Path.Combine(RepoContent.Root, "static"));

    [Fact]
    public void An_unmutated_part_comes_from_either_parent_and_a_mutation_moves_one_rank_from_it()
    {
        // The parents differ in rank, so they share no part and each inherited part can be traced
        // to one of them.
        var mother = Parent(rank: 1);
        var father = Parent(rank: 4);
        var fromMother = 0;
        var fromFather = 0;
        foreach (var child in Breed(mother, father, seed: 11))
        {
            foreach (var type in SlimeParts.Types)
            {
                if (child.Mutations[type] == 0)
                {
                    Assert.Contains(child.Parts[type], new[] { mother.Parts[type], father.Parts[type] });
                    fromMother += child.Parts[type] == mother.Parts[type] ? 1 : 0;
                    fromFather += child.Parts[type] == father.Parts[type] ? 1 : 0;
                }
                else
                {
                    // From the lowest rank only up; from rank 4 one up or one down.
                    Assert.Contains(RankOf(child.Parts[type]), new[] { 2, 3, 5 });
                }
                // Mutated or not, a part must stay in the slot of its own type.
                Assert.Equal(type, Tables.PartOf(child.Parts[type])!.PartsType);
            }
            Assert.Equal([mother.Id, father.Id], child.Parents.Select(p => p.Id));
        }
        // About one part in ten mutates and the rest split evenly, so each parent should supply
        // near 45%, or 5,400 of 12,000; the range allows 4,800 to 6,000.
        Assert.InRange(fromMother, Children * 6 * 0.40, Children * 6 * 0.50);
        Assert.InRange(fromFather, Children * 6 * 0.40, Children * 6 * 0.50);
    }

    [Fact]
    public void About_one_heritable_part_in_ten_mutates()
    {
        var mutated = Breed(Parent(rank: 2), Parent(rank: 3), seed: 5).Sum(c => SlimeParts.Types.Count(t => c.Mutations[t] == 1));

        Assert.InRange(mutated / (double)(Children * 6), 0.08, 0.12);
    }

    [Fact]
    public void A_part_of_a_rating_that_is_not_heritable_always_mutates_one_rank_away()
    {
        // The list counts from 0, so index 4 is rank 5 and `^1` is the highest rank. These checks
        // guard the test's premise should the tables change.
        Assert.False(Tables.PartsRating[4].Heritable);
        Assert.False(Tables.PartsRating[^1].Heritable);
        var shifts = new HashSet<int>();
        foreach (var child in Breed(Parent(rank: 5), Parent(rank: Tables.PartsRating.Count), seed: 3))
        {
            Assert.All(SlimeParts.Types, t => Assert.Equal(1, child.Mutations[t]));
            shifts.UnionWith(SlimeParts.Types.Select(t => RankOf(child.Parts[t])));
        }
        // From rank 5 to 4 or 6; from the highest rank (7) only down to 6.
        Assert.Equal([4, 6], shifts.Order());
    }

    [Fact]
    public void The_egg_rating_is_the_rounded_average_rank_of_the_childs_parts()
    {
        foreach (var child in Breed(Parent(rank: 1), Parent(rank: 4), seed: 9).Take(200))
        {
            var average = SlimeParts.Types.Average(t => RankOf(child.Parts[t]));
            // Halves go to the even number: three parts of rank 1 and three of rank 4 average 2.5,
            // which gives an egg rating of 2, not 3.
            Assert.Equal((int)Math.Round(average, MidpointRounding.ToEven), child.EggRating);
        }
    }

    [Fact]
    public void The_same_seed_breeds_the_same_children()
    {
        var (mother, father) = (Parent(rank: 1), Parent(rank: 4));

        // Both sequences are lazy and run only when compared; each run builds its own breeder from
        // seed 21.
        var first = Breed(mother, father, seed: 21).Take(50).Select(c => string.Join(',', SlimeParts.Types.Select(t => c.Parts[t])));
        var second = Breed(mother, father, seed: 21).Take(50).Select(c => string.Join(',', SlimeParts.Types.Select(t => c.Parts[t])));

        Assert.Equal(first, second);
    }

    private static IEnumerable<Slime> Breed(Slime mother, Slime father, int seed)
    {
        // The breeder is made inside the iterator, so each enumeration starts again from the seed,
        // and `Take` stops the breeding early.
        var breeder = new SlimeBreeder(Tables, new GameRandom(seed), new GrowthStages(Tables));
        for (var i = 0; i < Children; i++)
            yield return breeder.Breed(mother, father, 0);
    }

    /// <summary>A parent whose six parts are all the first part of each type at the rating of that rank (the table's row order).</summary>
    private static Slime Parent(int rank)
    {
        var rating = Tables.PartsRating[rank - 1].Code;
        // Ids such as 100 and 400 keep parents of different rank apart when a child's `Parents`
        // are checked.
        var slime = new Slime { Id = rank * 100 };
        foreach (var type in SlimeParts.Types)
            slime.Parts[type] = Tables.Parts.First(p => p.PartsType == type && p.PartsRating == rating).Id;
        return slime;
    }

    private static int RankOf(int partId)
    {
        var code = Tables.PartOf(partId)!.PartsRating;
        // `IndexOf` counts from 0, hence the + 1; a code missing from the table would give rank 0.
        return Tables.PartsRating.Select(r => r.Code).ToList().IndexOf(code) + 1;
    }
}
