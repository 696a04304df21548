namespace Hatchery.Dev.Prototype;

/// <summary>A repeating skill that would shoot a projectile; the prototype fires nothing yet.</summary>
public class DefaultProjectileSkill : RepeatSkill
{
    protected override void Execute() { }
}
