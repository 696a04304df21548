namespace Hatchery.Engine.Input;

/// <summary>The device side of input: the window fills it, tests script it.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame.</summary>
    InputSnapshot Poll();
}
