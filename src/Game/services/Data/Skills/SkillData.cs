namespace Hatchery.Services.Data;

/// <summary>One level of an active skill of the combat prototype; keyed by <see cref="skillID"/>.</summary>
public sealed class SkillData
{
    public int skillID;
    public int skillName;
    public string prefabID = "";
    public string skillCode = "";
    public int level;
    public int damage;
    public float coolTime;
    public float moveSpeed;
    public int count;
    public int penetrationCount;
    public int bounceCount;
}
