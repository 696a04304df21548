namespace Hatchery.Game.Graphics;

/// <summary>Which animation a slime plays at rest: babies (growth group Child1) have their own.</summary>
public static class SlimeAnimations
{
    public static bool IsBaby(Data.Slime slime) => slime.GrowthStage?.GrowthStageGroup == Define.GrowthStage.Child1;

    public static Define.SlimeAnimationType Idle(Data.Slime slime) =>
        IsBaby(slime) ? Define.SlimeAnimationType.baby_idle : Define.SlimeAnimationType.idle;
}
