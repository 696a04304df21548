namespace Hatchery.Engine.Animation;

public enum AnimatorParameterKind
{
    /// <summary>Set once, used up by the first transition that takes it.</summary>
    Trigger,
    Bool,
}
