/*
 * Checks the prototype's units, skills, hit point bar, damage numbers and table loaders in a
 * headless world. The skill tests share a small hand-filled table, which the Unit helper hands to
 * a skill system sitting on the same object as its unit. Skills take their cool-down from the row
 * of their level, and passives then shorten it through the unit's reduction rate. Tests that
 * depend on time advance the host's clock by seconds, stopping just before and just after the
 * moment of interest.
 */
using System.Numerics;
using Hatchery.Core.Resources;
using Hatchery.Core.StaticData;
using Hatchery.Dev.Prototype;

namespace Hatchery.Game.Tests.Dev.Prototype;

public sealed class PrototypeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fills the dictionaries directly, so no table file is loaded. The active skill has rows for
    /// levels 1 and 2 only, and the tests rely on level 3 being absent.
    /// </summary>
    private DataManager Tables()
    {
        var tables = new DataManager(new ResoureceManager(_host, new PoolManager()));
        tables.SkillDict = new Dictionary<int, Data.SkillData>
        {
            [100001] = new() { skillID = 100001, level = 1, coolTime = 2f },
            [100002] = new() { skillID = 100002, level = 2, coolTime = 1.5f },
        };
        tables.PassiveSkillDict = new Dictionary<int, Data.PassiveSkillData>
        {
            [200001] = new() { skillID = 200001, coolTimeReduceRate = 20 },
        };
        return tables;
    }

    private (UnitController Unit, SkillSystem Skills) Unit()
    {
        var go = new GameObject("Unit");
        var unit = go.AddComponent<UnitController>();
        var skills = go.AddComponent<SkillSystem>();
        skills.Tables = Tables();
        return (unit, skills);
    }

    /// <summary>
    /// A hit of exactly 10 on 10 points gives two reports, 10 and then 0, so a second write follows
    /// the one that reached zero. A hit of 15 gives one report and leaves 0, not -5.
    /// </summary>
    [Theory]
    [InlineData(10, 10, new[] { 10, 0 }, true)]
    [InlineData(10, 15, new[] { 10 }, true)]
    [InlineData(10, 4, new[] { 10 }, false)]
    public void Hit_points_report_the_value_before_each_write_and_a_unit_at_zero_dies(int hp, int damage, int[] reported, bool dead)
    {
        var (unit, _) = Unit();
        unit.Hp = hp;
        // Listening starts after the starting points are set, so that first write is not among the
        // reported values.
        var seen = new List<int>();
        unit.OnHPChanged += seen.Add;

        unit.OnDamaged(unit, damage);

        Assert.Equal(reported, seen);
        Assert.Equal(dead ? 0 : hp - damage, unit.Hp);
    }

    [Fact]
    public void A_level_up_reads_the_row_of_its_level_and_a_level_without_a_row_is_capped()
    {
        var (_, skills) = Unit();
        skills.AddSkill(Define.SkillType.ArrowSkill);
        var arrow = skills.ActiveSkills.Single();
        Assert.False(arrow.IsActivated);
        Assert.Empty(skills.ActivatedSkills);

        arrow.LevelUp();
        Assert.Equal((1, 2f), (arrow.Level, arrow.coolTime));
        Assert.Single(skills.ActivatedSkills);

        arrow.LevelUp();
        Assert.Equal((2, 1.5f), (arrow.Level, arrow.coolTime));

        // Level 3 has no row, and the level then reads 0 rather than staying at 2. Code that uses
        // the level as a table key has to allow for this.
        arrow.LevelUp();
        Assert.Equal(0, arrow.Level);
        Assert.Equal(100002, BaseSkill.TableKey(Define.SkillType.ArrowSkill, 2));
    }

    [Fact]
    public void A_cool_down_passive_of_twenty_percent_shortens_every_active_skill_and_applying_again_adds_it_again()
    {
        var (unit, skills) = Unit();
        skills.AddSkill(Define.SkillType.ArrowSkill);
        skills.ActiveSkills[0].LevelUp();

        // Adding the passive applies it at once: 2 s less 20 percent is 1.6 s.
        skills.AddSkill(Define.PassiveSkillType.CoolTimeDown);
        Assert.Equal(1.6f, skills.ActiveSkills[0].coolTime, 4);

        // The rate adds up to 40, but the cool-down is worked out from the row's 2 s again: 2 *
        // 0.6 = 1.2. Shortening the current 1.6 s instead would give 0.96.
        skills.ApplyPassiveSkills();
        Assert.Equal(40, unit.CoolTimeReduceRate);
        Assert.Equal(1.2f, skills.ActiveSkills[0].coolTime, 4);
    }

    [Fact]
    public void A_repeating_skill_fires_first_one_cool_down_after_it_is_activated_and_then_every_cool_down()
    {
        var skill = new GameObject("Skill").AddComponent<CountingSkill>();
        skill.Tables = Tables();
        // Starts at zero, so the two seconds measured below can come only from the level 1 row
        // read by LevelUp.
        skill.coolTime = 0;

        skill.LevelUp();
        _host.AdvanceSeconds(1.9);
        Assert.Equal(0, skill.Fired);
        // The clock now stands at 2.1 s, just past the first cool-down; two more seconds reach 4.1
        // s, just past the second.
        _host.AdvanceSeconds(0.2);
        Assert.Equal(1, skill.Fired);
        _host.AdvanceSeconds(2);
        Assert.Equal(2, skill.Fired);
    }

    private sealed class CountingSkill : RepeatSkill
    {
        public int Fired;

        /// <summary>
        /// Sets the skill type that LevelUp needs to find the arrow rows. The base Awake is not
        /// called.
        /// </summary>
        protected override void Awake() => skillType = Define.SkillType.ArrowSkill;

        protected override void Execute() => Fired++;
    }

    [Fact]
    public void The_hit_point_bar_shrinks_toward_its_left_end()
    {
        var bar = new GameObject("Bar");
        // Kept inactive until the fill is attached, so the bar component becomes active with its
        // child already there.
        bar.SetActive(false);
        var hp = bar.AddComponent<SpriteHPbar>();
        var fill = new GameObject("Fill");
        fill.AddComponent<SpriteRenderer>();
        fill.Transform.SetParent(bar.Transform);
        bar.SetActive(true);
        hp.MaxValue = 100;
        var reported = new List<float>();
        hp.OnValueChanged += reported.Add;

        hp.Value = 50;

        Assert.Equal([50f], reported);
        // Half the value halves the width, and the fill moves left by half of what was lost: (1 -
        // 0.5) / 2 = 0.25. For a fill one unit wide the left end stays at -0.5.
        Assert.Equal(new Vector3(0.5f, 1, 1), fill.Transform.LocalScale);
        Assert.Equal(new Vector3(-0.25f, 0, 0), fill.Transform.LocalPosition);
    }

    [Fact]
    public void A_damage_number_clears_itself_after_its_duration()
    {
        var go = new GameObject("Damage");
        go.SetActive(false);
        var damage = go.AddComponent<DamageFontController>();
        damage._text = go.AddComponent<Hatchery.Engine.UI.Text>();
        go.SetActive(true);

        damage.SetDamage(12);
        Assert.Equal("12", damage._text.Value);
        // The text is still there at 0.9 s and gone at 1.1 s, so the duration must lie between the
        // two.
        _host.AdvanceSeconds(0.9);
        Assert.Equal("12", damage._text.Value);
        _host.AdvanceSeconds(0.2);
        Assert.Equal("", damage._text.Value);
    }

    [Fact]
    public void A_skill_table_that_names_an_id_twice_is_refused()
    {
        // Both rows carry id 1. The loader has to throw instead of letting the later row silently
        // replace the earlier one.
        var loader = new Data.SkillDataLoader { skills = [new() { skillID = 1 }, new() { skillID = 1 }] };

        Assert.Throws<InvalidDataException>(() => loader.MakeDict());
        Assert.Equal([1, 2], new Data.PassiveSkillDataLoader { skills = [new() { skillID = 1 }, new() { skillID = 2 }] }.MakeDict().Keys);
    }
}
