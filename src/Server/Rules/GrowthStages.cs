using Hatchery.Server.Slimes;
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

    /// <summary>
    /// Puts a slime at a stage with that stage's happiness schedule: the younger the slime, the sooner it wants care
    /// (the steps double; a child's first step is 30 minutes, an adult's 60).
    /// </summary>
    public void Enter(Slime slime, int stageId)
    {
        slime.GrowthStage = stageId;
        slime.HappinessReduceSchedule = ScheduleOf(stageId);
    }

    public string ScheduleOf(int stageId)
    {
        var rank = Math.Max(1, tables.GrowthStage.ToList().FindIndex(row => row.Id == stageId));
        var first = 30 + (rank - 1) * 30 / 4;
        return string.Join(",", Enumerable.Range(0, 5).Select(step => (first << step).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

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
