using System.Globalization;
using Hatchery.Server.Accounts;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Exploration;

/// <summary>
/// The rewards of an exploration: the band that holds the team's mana (the nearest band when none does), its confirmed
/// rewards, and each additional reward by its chance in percent.
/// </summary>
public sealed class ExplorationRewards(StaticTables tables, RewardGranter rewards, GameRandom random)
{
    public static RewardBand BandFor(ExplorationRegionRow region, int mana) =>
        region.Rewards.FirstOrDefault(b => b.MinMana <= mana && mana <= b.MaxMana)
        ?? region.Rewards.MinBy(b => Math.Min(Math.Abs(b.MinMana - mana), Math.Abs(b.MaxMana - mana)))!;

    public List<RewardData> Grant(DbSession db, long userId, Wallet wallet, RunningExploration running)
    {
        var band = BandFor(tables.ExplorationRegion.First(r => r.Id == running.Region), running.Mana);
        var won = band.DefaultConfirmed.Concat(band.AdditionalConfirmed)
            .Concat(band.Additional.Where(r => random.Chance(double.Parse(r.Persentage ?? "0", CultureInfo.InvariantCulture))));
        return rewards.Grant(db, userId, wallet, won);
    }
}
