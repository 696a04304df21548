using System.Globalization;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>What the growth and happiness gauges of a slime show: level, experience against the next step's need, happiness of 100.</summary>
public readonly record struct CareGaugeFrame(int Level, string ExpText, float ExpBar, string HappinessText, float HappinessBar)
{
    /// <summary>One slime as it stands; a need of 0 shows a full bar.</summary>
    public static CareGaugeFrame Of(Data.Slime slime)
    {
        var need = slime.NeedGrowthExp;
        var happiness = slime.Happiness;
        return new CareGaugeFrame(slime.SlimeLevel, ExpLabel(Math.Min(slime.growth_exp, need), need), Ratio(slime.growth_exp, need),
            HappinessLabel(happiness), happiness / 100f);
    }

    public static string ExpLabel(int exp, int need) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", exp, need);

    public static string HappinessLabel(int happiness) => string.Format(CultureInfo.InvariantCulture, "{0}/100", happiness);

    /// <summary>The experience ratio; a need of 0 counts as full rather than dividing by it.</summary>
    public static float Ratio(float exp, float need) => need == 0 ? 1 : exp / need;
}

/// <summary>
/// The gauges' move from a slime before a care to the server's slime after it, at progress p (0 to 1). A care that
/// crosses into a new level shows the old level and need until the ratio over the old need reaches 1.
/// </summary>
public sealed record CareGauge(int BeforeLevel, int AfterLevel, int BeforeExp, int AfterExp, int BeforeNeed, int AfterNeed,
    int BeforeHappiness, int AfterHappiness)
{
    public const float Seconds = 1f;

    public static CareGauge Between(Data.Slime before, Data.Slime after) => new(before.SlimeLevel, after.SlimeLevel,
        before.growth_exp, after.growth_exp, before.NeedGrowthExp, after.NeedGrowthExp, before.Happiness, after.Happiness);

    public bool LevelChanged => BeforeLevel != AfterLevel;

    public CareGaugeFrame At(float p)
    {
        p = Math.Clamp(p, 0, 1);
        int level;
        string expText;
        float bar;
        if (!LevelChanged)
        {
            level = BeforeLevel;
            expText = CareGaugeFrame.ExpLabel(Rounded(Lerp(Math.Min(BeforeExp, AfterNeed), Math.Min(AfterExp, AfterNeed), p)), AfterNeed);
            bar = Lerp(CareGaugeFrame.Ratio(BeforeExp, AfterNeed), CareGaugeFrame.Ratio(AfterExp, AfterNeed), p);
        }
        else
        {
            var exp = Rounded(Lerp(BeforeExp, AfterExp, p));
            var overOldNeed = Lerp(CareGaugeFrame.Ratio(BeforeExp, BeforeNeed), CareGaugeFrame.Ratio(AfterExp, BeforeNeed), p);
            var crossed = overOldNeed >= 1;
            level = crossed ? AfterLevel : BeforeLevel;
            expText = CareGaugeFrame.ExpLabel(exp, crossed ? AfterNeed : BeforeNeed);
            bar = crossed ? Lerp(CareGaugeFrame.Ratio(BeforeExp, BeforeNeed), CareGaugeFrame.Ratio(AfterExp, AfterNeed), p) : overOldNeed;
        }
        return new CareGaugeFrame(level, expText, bar, CareGaugeFrame.HappinessLabel(Rounded(Lerp(BeforeHappiness, AfterHappiness, p))),
            Lerp(BeforeHappiness / 100f, AfterHappiness / 100f, p));
    }

    private static float Lerp(float a, float b, float p) => a + (b - a) * p;

    private static int Rounded(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);
}
