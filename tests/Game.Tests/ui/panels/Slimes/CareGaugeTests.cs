using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The growth and happiness gauges of the care result: one slime, and the move from before to after.</summary>
public sealed class CareGaugeTests
{
    [Fact]
    public void A_slime_shows_its_experience_capped_at_the_need_a_full_bar_for_no_need_and_happiness_of_100()
    {
        using var rig = new DataRig();
        // Stage growth-02 needs the 50 of growth-03; an adult of the row that needs 0 experience shows a full bar.
        var child = CareGaugeFrame.Of(new Data.Slime { growth_stage = 3, growth_exp = 60, happiness = 70, happiness_updated_at = "" });
        Assert.Equal((2, "50/50", 1.2f), (child.Level, child.ExpText, child.ExpBar));
        Assert.Equal("0/100", child.HappinessText);
        Assert.Equal(1f, CareGaugeFrame.Ratio(30, 0));
    }

    public static TheoryData<float, int, string, float> Crossing => new()
    {
        // p, level, experience text, bar: 15 of 20 (level 1) to 25 of 50 (level 2)
        { 0f, 1, "15/20", 0.75f },
        { 0.4f, 1, "19/20", 0.95f },
        { 0.5f, 2, "20/50", 0.625f },
        { 1f, 2, "25/50", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Crossing))]
    public void A_care_that_crosses_a_level_shows_the_old_need_until_the_old_ratio_is_full(float p, int level, string exp, float bar)
    {
        var frame = new CareGauge(1, 2, 15, 25, 20, 50, 60, 85).At(p);
        Assert.Equal((level, exp), (frame.Level, frame.ExpText));
        Assert.Equal(bar, frame.ExpBar, 4);
    }

    [Fact]
    public void Within_a_level_the_text_stays_capped_at_the_need_the_bar_does_not_and_happiness_rounds_half_to_even()
    {
        var gauge = new CareGauge(3, 3, 110, 130, 120, 120, 60, 85);
        var end = gauge.At(1);
        Assert.Equal(("120/120", 130f / 120), (end.ExpText, end.ExpBar));
        Assert.Equal("72/100", gauge.At(0.5f).HappinessText);
        Assert.Equal(("85/100", 0.85f), (end.HappinessText, end.HappinessBar));
        Assert.Equal(gauge.At(1), gauge.At(3));
    }
}
