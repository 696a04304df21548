/*
 * Gives the experience a growth stage needs and turns its code into the stage that Slime's rules
 * use.
 */
namespace Hatchery.Services.Data;

public sealed class S_GrowthStage : StaticDefaultData
{
    public int need_growth_exp;
    /// <summary>
    /// Slime.GetTotalMana tests this column while the other stage rules use GrowthStageGroup, so an
    /// adult row needs both to say adult.
    /// </summary>
    public Define.RawGrowthStage growth_stage_group;

    /// <summary>The stage the code names (exact text); <c>Egg</c> for any other code.</summary>
    public Define.GrowthStage GrowthStageGroup => code switch
    {
        "egg" => Define.GrowthStage.Egg,
        "growth-01" => Define.GrowthStage.Child1,
        "growth-02" => Define.GrowthStage.Child2,
        "growth-03" => Define.GrowthStage.Child3,
        "growth-04" => Define.GrowthStage.Child4,
        "adult" => Define.GrowthStage.Adult,
        _ => Define.GrowthStage.Egg,
    };
}
