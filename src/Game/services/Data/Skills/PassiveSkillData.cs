namespace Hatchery.Services.Data;

/// <summary>One level of a passive skill of the combat prototype; keyed by <see cref="skillID"/>.</summary>
public sealed class PassiveSkillData
{
    public int skillID;
    public int skillName;
    public string spriteID = "";
    public string skillCode = "";
    public int level;
    public string description = "";
    public float addtionalDamage;
    public float addtionalDamageRate;
    public float addtionalDefense;
    public float addtionalDefenseRate;
    public float coolTimeReduceRate;
    public float expIncreaseRate;
    public float expMagnetRange;
    public float hpIncreaseRate;
    public float hpRecoveryRate;
}
