namespace Hatchery.Engine.Hosting;

/// <summary>The phases of a frame, in the order the host runs them.</summary>
public enum FramePhase
{
    Input,
    Events,
    Update,
    Routines,
    LateUpdate,
    Animation,
    Destroy,
    Layout,
}
