using Hatchery.Server.Static;

namespace Hatchery.Server.Rules;

/// <summary>
/// Growth stages by row code. Growth experience is cumulative: a slime is at the last stage whose
/// need_growth_exp it has reached (the first row of each stage group).
/// </summary>
public sealed class GrowthStages(StaticTables tables)
{
    public const string Egg = "egg";
    public const string Child1 = "growth-01";
    public const string Adult = "adult";
    public const int ExpPerCare = 10;

    public int EggId => tables.StageOf(Egg).Id;
    public int Child1Id => tables.StageOf(Child1).Id;
    public int AdultId => tables.StageOf(Adult).Id;

    public bool IsAdult(int stageId) => stageId == AdultId;

    /// <summary>The stage a hatched slime with this much growth experience has reached.</summary>
    public int StageFor(int growthExp)
    {
        var stage = Child1Id;
        foreach (var row in tables.GrowthStage)
            if (row.Code != Egg && growthExp >= row.NeedGrowthExp)
                stage = row.Id;
        return stage;
    }
}
