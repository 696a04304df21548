/*
 * Sets BulletSkill as the type whose table rows BaseSkill reads.
 */
namespace Hatchery.Dev.Prototype;

public sealed class BulletSkill : DefaultProjectileSkill
{
    protected override void Awake() => skillType = Define.SkillType.BulletSkill;
}
