/*
 * Sets ArrowSkill as the type whose table rows BaseSkill reads.
 */
namespace Hatchery.Dev.Prototype;

public sealed class ArrowSkill : DefaultProjectileSkill
{
    protected override void Awake() => skillType = Define.SkillType.ArrowSkill;
}
