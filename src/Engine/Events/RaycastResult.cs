using Hatchery.Engine.Objects;
using Hatchery.Engine.Physics;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Events;

/// <summary>One object under the pointer: a screen element's graphic or a world collider.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic? Graphic, Collider2D? Collider, Vector3 WorldPosition)
{
    public bool IsUi => Graphic != null;
}
