namespace Hatchery.Engine.Animation;

/// <summary>
/// A way from one state (<see cref="AnyState"/> for every state) to another: on a trigger, on a
/// bool having a value, or when the state's clip has played to its end (<see cref="OnClipEnd"/>).
/// </summary>
public sealed record AnimatorTransition(string From, string To, string? Parameter = null, bool Value = true, bool OnClipEnd = false)
{
    public const string AnyState = "*";
}
