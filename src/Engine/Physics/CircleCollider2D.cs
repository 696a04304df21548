/*
 * Answers point, ray and bounds queries for a circle from WorldCenter and WorldRadius, both worked
 * out from the transform on each use.
 */
namespace Hatchery.Engine.Physics;

/// <summary>A circle; its radius follows the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance)
    {
        var r = WorldRadius;
        var m = origin - WorldCenter;
        var c = Vector2.Dot(m, m) - r * r;
        // The origin is inside or on the circle, so the hit is at distance 0.
        if (c <= 0) return 0;
        var b = Vector2.Dot(m, direction);
        if (b > 0) return null;
        // Solves t² + 2bt + c = 0, which holds only for a unit direction, and takes the smaller
        // root as the entry point. With m = (-3, 0), radius 1 and direction (1, 0), c is 8, b is
        // -3, disc is 1 and t is 2.
        var disc = b * b - c;
        if (disc < 0) return null;
        var t = -b - MathF.Sqrt(disc);
        return t <= maxDistance ? t : null;
    }

    public override Objects.Rect Bounds
    {
        get
        {
            var r = WorldRadius;
            return new Objects.Rect(WorldCenter.X - r, WorldCenter.Y - r, 2 * r, 2 * r);
        }
    }
}
