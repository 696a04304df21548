using Hatchery.Server.Accounts;
using Hatchery.Server.Items;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Slimes;

/// <summary>Growth experience from care, the stages it reaches, and the rewards of reaching them.</summary>
public sealed class SlimeGrowth(GrowthStages stages, SlimeBreeder breeder, CollectionBook book, RewardGranter rewards)
{
    public const int ShillingsPerStage = 200;
    public const int ExpPerStage = 20;
    public const int AdultRubies = 10;

    /// <summary>Adds a care's growth experience; returns the rewards granted for the stages reached (empty when none).</summary>
    public List<RewardData> Grow(DbSession db, long userId, Slime slime, Wallet wallet)
    {
        if (stages.IsAdult(slime.GrowthStage))
            return [];
        var before = slime.GrowthStage;
        slime.GrowthExp += GrowthStages.ExpPerCare;
        stages.Enter(slime, stages.StageFor(slime.GrowthExp));
        if (slime.GrowthStage == before)
            return [];
        if (stages.IsAdult(slime.GrowthStage))
            breeder.MakeAdult(slime);
        book.Record(db, userId, slime);
        return rewards.Grant(db, userId, wallet, StageRewards(stages.IsAdult(slime.GrowthStage)));
    }

    private IEnumerable<RewardData> StageRewards(bool adult)
    {
        yield return rewards.Goods(RewardTypes.Shilling, ShillingsPerStage);
        yield return rewards.Goods(RewardTypes.Exp, ExpPerStage);
        if (adult)
            yield return rewards.Goods(RewardTypes.Ruby, AdultRubies);
    }
}
