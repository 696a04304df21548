using Hatchery.Core.StaticData;

namespace Hatchery.Dev.Prototype;

/// <summary>The skills of one unit: active skills added as components of its object, passive ones that shorten their cool-downs.</summary>
public sealed class SkillSystem : Behaviour
{
    private readonly List<BaseSkill> _activeSkills = [];
    private readonly List<Data.PassiveSkillData> _passiveSkills = [];
    private UnitController? _owner;
    /// <summary>The skill tables; set by whoever builds the unit.</summary>
    public DataManager? Tables;

    public IReadOnlyList<BaseSkill> ActiveSkills => _activeSkills;
    public IReadOnlyList<Data.PassiveSkillData> PassiveSkills => _passiveSkills;
    public List<BaseSkill> ActivatedSkills => _activeSkills.Where(s => s.Level > 0).ToList();

    protected override void Awake() => _owner = GameObject.GetComponent<UnitController>();

    public void AddSkill(Define.SkillType type)
    {
        BaseSkill? skill = type switch
        {
            Define.SkillType.ArrowSkill => GameObject.AddComponent<ArrowSkill>(),
            Define.SkillType.BulletSkill => GameObject.AddComponent<BulletSkill>(),
            _ => null,
        };
        if (skill is not RepeatSkill) return;
        skill.Owner = _owner;
        skill.Tables = Tables;
        _activeSkills.Add(skill);
    }

    public void AddSkill(Define.PassiveSkillType type)
    {
        if (Tables == null || !Tables.PassiveSkillDict.TryGetValue((int)type, out var row)) return;
        _passiveSkills.Add(row);
        ApplyPassiveSkill(row);
    }

    public void ApplyPassiveSkill(Data.PassiveSkillData row)
    {
        if (_owner != null) _owner.CoolTimeReduceRate += row.coolTimeReduceRate;
        foreach (var skill in _activeSkills) skill.Apply();
    }

    /// <summary>Applies every stored passive skill once more, adding their reductions again.</summary>
    public void ApplyPassiveSkills()
    {
        foreach (var row in _passiveSkills.ToList()) ApplyPassiveSkill(row);
    }
}
