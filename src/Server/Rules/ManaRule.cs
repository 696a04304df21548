using Hatchery.Server.Items;
using Hatchery.Server.Slimes;
using Hatchery.Server.Static;

namespace Hatchery.Server.Rules;

/// <summary>The team mana the client shows, computed on the server from the stored slimes.</summary>
public sealed class ManaRule(StaticTables tables, GrowthStages stages, CollectionBook book)
{
    /// <summary>The collection buff of an adult whose parts match a card, by the card's rating (epic gives none, as on the client).</summary>
    public float CollectionBuff(Slime slime)
    {
        if (!stages.IsAdult(slime.GrowthStage) || book.CardOf(slime) is not { } card)
            return 0;
        return card.Rating switch
        {
            "common" => 0.05f,
            "rare" => 0.07f,
            "legendary" => 0.1f,
            "arcane" => 0.12f,
            "celestial" => 0.15f,
            "mystic" => 0.2f,
            _ => 0,
        };
    }

    /// <summary>(collection buff + happiness factor) × the six manas, rounded half to even.</summary>
    public int BuffedTotal(Slime slime, long now)
    {
        var happiness = HappinessRule.Current(slime.Happiness, slime.HappinessUpdatedAt, slime.HappinessReduceSchedule, now);
        var buff = CollectionBuff(slime) + HappinessRule.ManaFactor(happiness);
        return (int)MathF.Round(buff * slime.Mana.Sum, MidpointRounding.ToEven);
    }

    /// <summary>The plain mana of an adult; 0 for a slime that has not grown up.</summary>
    public int Total(Slime slime) =>
        tables.GrowthStage.First(r => r.Id == slime.GrowthStage).GrowthStageGroup == AdultGroup ? slime.Mana.Sum : 0;

    /// <summary>The team's score: the average plain mana of its slimes, rounded half to even.</summary>
    public int TeamScore(IReadOnlyCollection<Slime> team) =>
        team.Count == 0 ? 0 : (int)Math.Round(team.Sum(Total) / (double)team.Count, MidpointRounding.ToEven);

    private const int AdultGroup = 300;
}
