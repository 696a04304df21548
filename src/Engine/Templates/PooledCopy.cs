using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Templates;

/// <summary>Marks a copy a <see cref="TemplatePool"/> made: which template it is, and whether it rests in the pool.</summary>
public sealed class PooledCopy : Component
{
    public string TemplateName { get; internal set; } = "";
    public bool IsResting { get; internal set; }

    // A copy of a resting copy is a new object in use.
    protected internal override void OnCloned(CloneMap map) => IsResting = false;
}
