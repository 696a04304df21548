using Hatchery.Core.StaticData;

namespace Hatchery.Dev.Prototype;

/// <summary>A skill that levels up along its rows of the skill table; a level without a row caps it.</summary>
public class BaseSkill : BaseController
{
    public UnitController? Owner;
    public Data.SkillData? data;
    protected int _level;
    protected int _maxLevel;
    public float coolTime;
    protected Define.SkillType skillType;
    /// <summary>The tables the rows come from; given by the skill system that adds the skill.</summary>
    public DataManager? Tables;

    public int TotalDamage { get; set; }
    public int Level { get => _level; set => _level = value; }
    public Define.SkillType SkillType => skillType;
    public bool IsActivated => Level > 0;

    public void LevelUp() => OnLevelUp();

    protected virtual void OnLevelUp()
    {
        if (Level == 0)
        {
            Activate();
            Level = 1;
        }
        else
        {
            Level++;
        }
        UpdateSkill();
    }

    /// <summary>The row of the current level: the skill type itself up to level 1, then one row further per level.</summary>
    public static int TableKey(Define.SkillType type, int level) => (int)type + Math.Max(level - 1, 0);

    protected virtual void UpdateSkill()
    {
        if (Tables != null && Tables.SkillDict.TryGetValue(TableKey(skillType, Level), out var row))
        {
            data = row;
            Apply();
        }
        else
        {
            Level = _maxLevel;
        }
    }

    public virtual void Apply()
    {
        if (data == null) return;
        coolTime = data.coolTime * (1 + (Owner?.CoolTimeReduceRate ?? 0) * -0.01f);
        Level = data.level;
    }

    public virtual void Activate() { }

    protected virtual void GenerateProjectile(UnitController owner, string prefabName, Vector3 startPos, Vector3 targetPos, BaseSkill skill) { }
}
