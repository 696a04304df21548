/*
 * Builds a small combat test once two skill tables have loaded. The last load to finish parses the
 * tables and makes the unit, its skill system and the buttons. Each button changes the unit or its
 * skills and then rewrites the status line from their current state.
 */
using Hatchery.Core.StaticData;
using Hatchery.Dev.Scenes;

namespace Hatchery.Dev.Prototype;

/// <summary>
/// The combat prototype's scene: a unit with its hit-point bar, damage number and skills, and buttons that hit it,
/// level its arrow skill up and add the cool-down passive, once the skill tables are read.
/// </summary>
public sealed class SkillPrototype : DevScene
{
    public const int HitDamage = 10;

    private UnitController? _unit;
    private SkillSystem? _skills;
    private SpriteHPbar? _bar;
    private DamageFontController? _damage;

    protected override string TitleKey => "스킬 프로토타입";

    public UnitController? Unit => _unit;
    public SkillSystem? Skills => _skills;

    protected override void Build(UI_DevScene screen)
    {
        screen.DockButtonsLeft();
        var tables = Managers.DataManager;
        // Must match the number of tables in the loop; each callback lowers it, and only the one
        // that reaches 0 goes on, whichever table arrives last.
        var pending = 2;
        foreach (var table in new[] { DataManager.SkillTable, DataManager.PassiveSkillTable })
        {
            Managers.Resource.LoadAsync<string>(table, Define.LoadType.Stage, _ =>
            {
                if (--pending > 0) return;
                tables.LoadData();
                MakeUnit(screen, tables);
            });
        }
    }

    private void MakeUnit(UI_DevScene screen, DataManager tables)
    {
        var unitObject = Managers.Resource.InstantiateTotalPath("Prefabs/Dev/Unit.prefab") ?? new GameObject("Unit");
        // The unit comes before the skill system, whose Awake looks for a UnitController on the
        // same object.
        _unit = unitObject.GetComponent<UnitController>() ?? unitObject.AddComponent<UnitController>();
        _skills = unitObject.GetComponent<SkillSystem>() ?? unitObject.AddComponent<SkillSystem>();
        // Set before AddSkill, which copies this reference into the new skill.
        _skills.Tables = tables;
        _skills.AddSkill(Define.SkillType.ArrowSkill);
        _bar = unitObject.GetComponentInChildren<SpriteHPbar>();
        _damage = Managers.Resource.Instantiate("Dev/DamageFont.prefab", screen.Transform)?.GetComponent<DamageFontController>();
        if (_bar != null)
        {
            // The maximum goes first, because writing Value redraws the bar with it.
            _bar.MaxValue = _unit.MaxHP;
            _bar.Value = _unit.Hp;
        }
        screen.AddButton("HitButton", T("공격하기"), Hit);
        screen.AddButton("LevelUpButton", T("화살 스킬 레벨 업"), LevelUpArrow);
        screen.AddButton("PassiveButton", T("쿨타임 감소 추가"), () =>
        {
            _skills.AddSkill(Define.PassiveSkillType.CoolTimeDown);
            ShowState();
        });
        ShowState();
    }

    private void Hit()
    {
        if (_unit == null) return;
        _unit.OnDamaged(_unit, HitDamage);
        _damage?.SetDamage(HitDamage);
        // Read back after the damage, since the unit stops at 0: ten hits of 10 empty 100 points
        // and further hits leave 0.
        if (_bar != null) _bar.Value = _unit.Hp;
        ShowState();
    }

    private void LevelUpArrow()
    {
        _skills?.ActiveSkills.FirstOrDefault()?.LevelUp();
        ShowState();
    }

    private void ShowState()
    {
        // The first active skill is the arrow, the only one added here. Until its first level-up
        // it shows level 0 and cool-down 0, as no table row has been applied.
        if (_unit == null || _skills?.ActiveSkills.FirstOrDefault() is not { } arrow) return;
        Screen?.SetStatus(string.Format(System.Globalization.CultureInfo.InvariantCulture, T("HP {0} · 화살 Lv.{1} · 쿨타임 {2:0.##}초"),
            _unit.Hp, arrow.Level, arrow.coolTime));
    }
}
