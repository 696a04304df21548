using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Animation;

/// <summary>A component advanced once a frame in the animation phase (animators, particles, skeletons, video).</summary>
public interface IAnimated
{
    void Animate(Time time);
}
