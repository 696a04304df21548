namespace Hatchery.Engine.Skeleton;

/// <summary>Keys of one property of one bone or slot, applied to a skeleton at a time.</summary>
public abstract class Timeline
{
    public abstract void Apply(Skeleton skeleton, float time);
}
