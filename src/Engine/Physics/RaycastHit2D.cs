namespace Hatchery.Engine.Physics;

/// <summary>Where a ray met a collider, and how far along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector3 Point, float Distance)
{
    public Objects.GameObject GameObject => Collider.GameObject;
}
