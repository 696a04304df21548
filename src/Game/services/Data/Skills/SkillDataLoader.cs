namespace Hatchery.Services.Data;

/// <summary>The active skill table: one object whose "skills" holds the rows.</summary>
public sealed class SkillDataLoader : ILoader<int, SkillData>
{
    public List<SkillData> skills = [];

    public Dictionary<int, SkillData> MakeDict() => SkillTableKeys.ByKey(skills, s => s.skillID);
}
