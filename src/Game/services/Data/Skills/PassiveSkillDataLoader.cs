namespace Hatchery.Services.Data;

/// <summary>The passive skill table: one object whose "skills" holds the rows.</summary>
public sealed class PassiveSkillDataLoader : ILoader<int, PassiveSkillData>
{
    public List<PassiveSkillData> skills = [];

    public Dictionary<int, PassiveSkillData> MakeDict() => SkillTableKeys.ByKey(skills, s => s.skillID);
}
