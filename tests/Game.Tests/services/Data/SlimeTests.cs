/*
 * Pins down what a Slime computes from its stored numbers: shown parts and ratings by growth
 * stage, mana, happiness and its decay, collection bonus, timers, redraw checks and the conversion
 * to and from a parent record. Nearly every test opens a DataRig first, then takes a slime from
 * NewSlime and changes just the fields it is about. The expected codes, ratings and amounts depend
 * on the rows the rig supplies, so a change to those rows shifts the results here.
 */
using System.Globalization;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Data;

public class SlimeTests
{
    /// <summary>
    /// The six mana values differ and add up to 66, the base of the totals checked further down.
    /// happiness_updated_at is the current time, so no decay has set in and the happiness passed in
    /// is the one that counts. The default colour and tail match collection card 1.
    /// </summary>
    private static Slime NewSlime(int growthStage, int happiness = 50, int colour = 601, int tail = 501) => new()
    {
        id = 1,
        name = "Mallang",
        growth_stage = growthStage,
        body_parts = 101,
        head_parts = 201,
        eye_parts = 301,
        mouth_parts = 401,
        tail_parts = tail,
        color_parts = colour,
        happiness = happiness,
        happiness_updated_at = DateTime.Now.ToString("o", CultureInfo.InvariantCulture),
        happiness_reduce_schedule = "60,60",
        color_parts_mana = 10,
        eye_parts_mana = 15,
        mouth_parts_mana = 5,
        head_parts_mana = 25,
        body_parts_mana = 8,
        tail_parts_mana = 3,
    };

    /// <summary>
    /// Parts appear in steps: none at stage 1, four baby parts at 2, then real eyes and mouth,
    /// body, tail and head in turn up to stage 6. Stage 7 has no level of its own and falls back to
    /// the first with no parts. Stage 0 also has first-level ratings but shows all six real parts,
    /// which display slimes rely on.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "성장 1단계", "baby", "baby", "baby", "baby", "")]
    [InlineData(2, 1, "성장 1단계", "baby", "baby", "baby", "baby", "c001,baby,baby_eye-h2,baby")]
    [InlineData(3, 2, "성장 2단계", "epic", "baby", "baby", "baby", "c001,e001,m001,baby")]
    [InlineData(4, 3, "성장 3단계", "epic", "common", "baby", "baby", "c001,e001,m001,b001")]
    [InlineData(5, 4, "성장 4단계", "epic", "common", "arcane", "baby", "c001,e001,m001,b001,t001")]
    [InlineData(6, 5, "어른", "epic", "common", "arcane", "rare", "c001,e001,m001,b001,t001,h001")]
    [InlineData(7, 1, "성장 1단계", "baby", "baby", "baby", "baby", "")]
    [InlineData(0, 1, "성장 1단계", "baby", "baby", "baby", "baby", "c001,e001,m001,b001,t001,h001")]
    public void The_growth_stage_decides_level_ratings_and_shown_parts(int stage, int level, string levelName, string eyes, string body, string tail, string head, string parts)
    {
        using var rig = new DataRig();
        var slime = NewSlime(stage);
        Assert.Equal(level, slime.SlimeLevel);
        Assert.Equal(levelName, slime.SlimeLevelName);
        Assert.Equal(eyes, slime.EyesPartsRating);
        // The mouth has no column of its own because it leaves the baby stage together with the
        // eyes.
        Assert.Equal(eyes == "baby" ? "baby" : "legendary", slime.MouthPartsRating);
        Assert.Equal(body, slime.BodyPartsRating);
        Assert.Equal(tail, slime.TailPartsRating);
        Assert.Equal(head, slime.HeadPartsRating);
        // The colour rating does not depend on growth: it is the same even at stages that show no
        // parts.
        Assert.Equal("mystic", slime.ColorPartsRating);
        Assert.Equal(parts, string.Join(",", slime.PartsList.Select(p => p.code)));
    }

    /// <summary>
    /// Stages 1 and 2 share one requirement, and so do 5 and 6; a fully grown slime therefore still
    /// reports 140, not 0.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 20)]
    [InlineData(3, 50)]
    [InlineData(4, 90)]
    [InlineData(5, 140)]
    [InlineData(6, 140)]
    public void The_next_stage_needs_the_experience_of_its_first_row(int stage, int expected)
    {
        using var rig = new DataRig();
        Assert.Equal(expected, NewSlime(stage).NeedGrowthExp);
    }

    [Fact]
    public void The_parts_list_is_one_list_refilled_and_the_id_list_is_sorted_once()
    {
        using var rig = new DataRig();
        var slime = NewSlime(6);
        var first = slime.PartsList;
        // The same instance comes back on each read, so a caller that keeps it holds the slime's
        // own list, not a snapshot.
        Assert.Same(first, slime.PartsList);
        Assert.Equal([101, 201, 301, 401, 501, 601], slime.PartsIdList);
        slime.color_parts = 602;
        // The sorted ids are kept from the first read: the new colour 602 does not show up. Parts
        // have to be set before PartsIdList is first used.
        Assert.Equal([101, 201, 301, 401, 501, 601], slime.PartsIdList);
    }

    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(20, 0.8f)]
    [InlineData(21, 0.9f)]
    [InlineData(40, 0.9f)]
    [InlineData(41, 1.0f)]
    [InlineData(60, 1.0f)]
    [InlineData(61, 1.1f)]
    [InlineData(80, 1.1f)]
    [InlineData(81, 1.2f)]
    [InlineData(100, 1.2f)]
    public void Happiness_falls_into_bands_with_the_edge_in_the_lower_one(int happiness, float factor)
    {
        using var rig = new DataRig();
        Assert.Equal(factor, NewSlime(6, happiness).HappinessFactor);
    }

    /// <summary>
    /// Mana is multiplied by the happiness factor, then rounded: 15 × 0.9 = 13.5 gives 14, but 5 ×
    /// 0.9 = 4.5 gives 4. The card bonus is left out: at happiness 50 this slime matches card 1,
    /// yet 15 stays 15, where 15 × 1.05 = 15.75 would give 16. A type that is no part yields 0.
    /// </summary>
    [Theory]
    [InlineData(Define.SlimePartsType.eye, 15, 30, true, 14)]
    [InlineData(Define.SlimePartsType.eye, 5, 30, true, 4)]
    [InlineData(Define.SlimePartsType.eye, 25, 70, true, 28)]
    [InlineData(Define.SlimePartsType.eye, 15, 50, true, 15)]
    [InlineData(Define.SlimePartsType.eye, 15, 30, false, 15)]
    [InlineData(Define.SlimePartsType.color, 7, 100, true, 8)]
    [InlineData(Define.SlimePartsType.Zero, 15, 30, true, 0)]
    public void Buffed_part_mana_rounds_halves_to_even(Define.SlimePartsType type, int mana, int happiness, bool isBuff, int expected)
    {
        using var rig = new DataRig();
        var slime = NewSlime(6, happiness);
        // Both fields get the value, so the eye rows and the colour row can share one body.
        slime.eye_parts_mana = mana;
        slime.color_parts_mana = mana;
        Assert.Equal(expected, slime.GetPartsMana(type, isBuff));
    }

    /// <summary>
    /// The schedule "60,60" holds step lengths in minutes that add up: 20 is lost after the first
    /// hour and 20 more after the second. The mark itself does not count yet, so 60 minutes still
    /// gives 100 and 61.5 gives 80. With only two steps, 200 minutes stops at 60.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(60, 100)]
    [InlineData(61.5, 80)]
    [InlineData(121.5, 60)]
    [InlineData(200, 60)]
    public void Happiness_decays_twenty_per_passed_step_of_the_schedule(double minutesAgo, int expected)
    {
        using var rig = new DataRig();
        var slime = NewSlime(6, 100);
        slime.happiness_updated_at = DateTime.Now.AddMinutes(-minutesAgo).ToString("o", CultureInfo.InvariantCulture);
        Assert.Equal(expected, slime.Happiness);
        // Without a schedule the result is 0, whatever happiness is stored.
        slime.happiness_reduce_schedule = "";
        Assert.Equal(0, slime.Happiness);
    }

    /// <summary>
    /// Finding a card is not enough: at stage 3 card 1 is found but gives no bonus, while stages 6
    /// and 0 do count. Card 3 makes a collection slime with a bonus of 1.0, so IsCollectionSlime
    /// does not imply a gain. The last row has no card, and its 1.2 comes from happiness 90 alone.
    /// </summary>
    public static TheoryData<int, int, int, int, int?, bool, float> CollectionCases => new()
    {
        // stage, colour, tail, happiness, card found, is collection slime, buff amount
        { 6, 601, 501, 50, 1, true, 1.05f },
        { 3, 601, 501, 50, 1, false, 1.0f },
        { 0, 601, 501, 50, 1, true, 1.05f },
        { 6, 602, 501, 50, 3, true, 1.0f },
        { 6, 602, 502, 50, 4, true, 1.2f },
        { 6, 699, 501, 90, null, false, 1.2f },
    };

    [Theory]
    [MemberData(nameof(CollectionCases))]
    public void The_collection_card_is_the_first_with_the_same_parts_and_buffs_by_its_rating(int stage, int colour, int tail, int happiness, int? card, bool isCollection, float buff)
    {
        using var rig = new DataRig();
        var slime = NewSlime(stage, happiness, colour, tail);
        Assert.Equal(card, slime.CollectionCardInfo?.id);
        Assert.Equal(isCollection, slime.IsCollectionSlime);
        // Compared to five decimals, because the amount is computed in floating point.
        Assert.Equal(buff, slime.GetBuffAmount(), 5);
    }

    [Fact]
    public void Total_mana_counts_only_for_adults_while_the_buffed_total_does_not_care()
    {
        using var rig = new DataRig();
        var child = NewSlime(4, happiness: 90);
        Assert.Equal(0, child.GetTotalMana());
        // The buff is applied to the sum and rounded once: 66 × 1.2 = 79.2 gives 79. Rounding part
        // by part would give 12 + 18 + 6 + 30 + 10 + 4 = 80.
        Assert.Equal(79, child.GetBuffedTotalMana());
        Assert.Equal(66, NewSlime(6).GetTotalMana());
        // The average is 66 / 6 = 11 and, unlike the plain total, ignores the growth stage.
        Assert.Equal(11, child.GetAverageMana());
    }

    [Fact]
    public void Timers_of_a_slime_without_care_or_ads_are_zero()
    {
        using var rig = new DataRig();
        var slime = NewSlime(6);
        Assert.Equal(0, slime.CareRemainTime);
        Assert.Equal(0, slime.ShortenRemainTime);
        // An ad needs both a remaining count and a finished wait: the count is 0 here, and further
        // down a count of 2 is blocked again by an ad watched just now, which starts a wait of
        // about 180 seconds.
        Assert.False(slime.CanWatchAds);
        slime.remain_shorten_count = 2;
        Assert.True(slime.CanWatchAds);
        slime.lastest_ad_watched_at = DateTime.Now.ToString("o", CultureInfo.InvariantCulture);
        Assert.InRange(slime.ShortenRemainTime, 179, 181);
        Assert.False(slime.CanWatchAds);
        slime.lastest_care_at = DateTime.Now.AddSeconds(-100).ToString("o", CultureInfo.InvariantCulture);
        slime.care_time = 300;
        // Care time is in seconds: 300 minus the 100 already passed leaves 200, with one second of
        // slack for the running clock.
        Assert.InRange(slime.CareRemainTime, 199, 201);
    }

    [Fact]
    public void The_colour_comes_from_the_colour_part_or_is_white()
    {
        using var rig = new DataRig();
        Assert.Equal(Color.FromBytes(0x9B, 0xE3, 0xC9), NewSlime(6).Color);
        // Both 602 and the unknown id 12345 end in white, so a missing colour never has to be
        // handled by the caller.
        Assert.Equal(Color.White, NewSlime(6, colour: 602).Color);
        Assert.Equal(Color.White, NewSlime(6, colour: 12345).Color);
    }

    [Theory]
    [InlineData("is_stored", false)]
    [InlineData("body_parts", false)]
    [InlineData("happiness", false)]
    [InlineData("name", true)]
    [InlineData("growth_stage", true)]
    [InlineData("tail_parts_mana", true)]
    [InlineData("lastest_care_at", true)]
    public void Only_shown_fields_make_a_newer_record_need_a_redraw(string field, bool expected)
    {
        using var rig = new DataRig();
        var shown = NewSlime(6);
        var newer = NewSlime(6);
        // The two slimes read the clock separately. Copying the timestamp makes the field under
        // test their only difference.
        newer.happiness_updated_at = shown.happiness_updated_at;
        // Fields are looked up by name at run time, so renaming one in Slime breaks its row when
        // the test runs, not at compile time.
        var info = typeof(Slime).GetField(field)!;
        // The new value must differ from NewSlime's: true for a bool, another text, or the number
        // plus one. Any other type is set to null, which changes nothing in a field that is
        // already null, so a row for such a field needs its own branch.
        info.SetValue(newer, info.FieldType == typeof(bool) ? true : info.FieldType == typeof(string) ? "changed" : info.FieldType == typeof(int) ? (object)((int)info.GetValue(newer)! + 1) : null);
        Assert.Equal(expected, shown.IsNeedUpdate(newer));
        // With no newer record there is nothing to redraw.
        Assert.False(shown.IsNeedUpdate(null));
    }

    [Fact]
    public void A_parent_becomes_a_display_slime_that_shows_all_six_parts()
    {
        using var rig = new DataRig();
        var parent = NewSlime(4).ToParentSlime();
        // The stage drops from 4 to 0, for which no growth row exists; that value is what makes
        // the converted slime show six parts where a stage 4 slime shows four.
        Assert.Equal(0, parent.growth_stage);
        Assert.Null(parent.GrowthStage);
        var slime = parent.ToSlime();
        Assert.Equal((0, 1, 15, "Mallang"), (slime.growth_stage, slime.egg_rating, slime.eye_parts_mana, slime.name));
        // The list is empty but not null, so callers can loop over the parents of a converted
        // slime.
        Assert.Empty(slime.parents!);
        Assert.Equal(6, slime.PartsList.Count);
        Assert.Equal("common", slime.EggRating!.code);
    }

    [Fact]
    public void A_slime_and_its_parent_record_carry_the_same_looks_both_ways_but_no_growth()
    {
        // No DataRig is opened, so both conversions have to work from the fields alone.
        // Neighbouring values differ throughout, so two fields swapped in a conversion would show
        // up.
        var slime = new Slime
        {
            id = 7, name = "말랑이", growth_stage = 5, color_parts = 601, eye_parts = 301, mouth_parts = 401, head_parts = 201, body_parts = 101,
            tail_parts = 501, happiness = 64, happiness_updated_at = "2025-01-31T09:15:00Z", happiness_reduce_schedule = "[1, 2]",
            color_parts_mana = 11, eye_parts_mana = 12, mouth_parts_mana = 13, head_parts_mana = 14, body_parts_mana = 15, tail_parts_mana = 16,
        };

        var parent = slime.ToParentSlime();
        Assert.Equal((7, "말랑이", 0), (parent.id, parent.name, parent.growth_stage));
        Assert.Equal((601, 301, 401, 201, 101, 501), (parent.color_parts, parent.eye_parts, parent.mouth_parts, parent.head_parts, parent.body_parts, parent.tail_parts));
        // Happiness, its timestamp and the schedule are carried over as stored: nothing is
        // decayed, refreshed or parsed, which is why a schedule text in another form survives.
        Assert.Equal((64, "2025-01-31T09:15:00Z", "[1, 2]"), (parent.happiness, parent.happiness_updated_at, parent.happiness_reduce_schedule));
        Assert.Equal((11, 12, 13, 14, 15, 16),
            (parent.color_parts_mana, parent.eye_parts_mana, parent.mouth_parts_mana, parent.head_parts_mana, parent.body_parts_mana, parent.tail_parts_mana));

        var back = parent.ToSlime();
        // Growth stage 5 is lost on the way to the parent and does not come back, so the round
        // trip does not restore the slime that went in.
        Assert.Equal((7, "말랑이", 0), (back.id, back.name, back.growth_stage));
        Assert.Equal((601, 301, 401, 201, 101, 501), (back.color_parts, back.eye_parts, back.mouth_parts, back.head_parts, back.body_parts, back.tail_parts));
        Assert.Equal((64, "2025-01-31T09:15:00Z", "[1, 2]"), (back.happiness, back.happiness_updated_at, back.happiness_reduce_schedule));
        Assert.Equal((11, 12, 13, 14, 15, 16),
            (back.color_parts_mana, back.eye_parts_mana, back.mouth_parts_mana, back.head_parts_mana, back.body_parts_mana, back.tail_parts_mana));
    }
}
