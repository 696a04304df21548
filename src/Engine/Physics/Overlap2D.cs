/*
 * Decides overlap in two stages: a cheap comparison of axis-aligned bounds, then a test chosen by
 * the two shape types. A box and a circle reach BoxCircle in either order, so argument order does
 * not matter. Comparisons are inclusive, so shapes that just touch overlap, and a pair of types
 * without a case gives false.
 */
namespace Hatchery.Engine.Physics;

/// <summary>Whether two collider shapes overlap.</summary>
public static class Overlap2D
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (!a.Bounds.Overlaps(b.Bounds) && !Touching(a.Bounds, b.Bounds)) return false;
        return (a, b) switch
        {
            (CircleCollider2D ca, CircleCollider2D cb) =>
                Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) <= Square(ca.WorldRadius + cb.WorldRadius),
            (BoxCollider2D box, CircleCollider2D circle) => BoxCircle(box, circle),
            (CircleCollider2D circle, BoxCollider2D box) => BoxCircle(box, circle),
            (BoxCollider2D ba, BoxCollider2D bb) => BoxBox(ba, bb),
            _ => false,
        };
    }

    private static bool Touching(Objects.Rect a, Objects.Rect b) =>
        a.XMin <= b.XMax && b.XMin <= a.XMax && a.YMin <= b.YMax && b.YMin <= a.YMax;

    private static float Square(float v) => v * v;

    private static bool BoxCircle(BoxCollider2D box, CircleCollider2D circle)
    {
        var local = box.ToLocal(circle.WorldCenter);
        var h = box.HalfExtents;
        // The nearest point of the box to the circle's centre; a centre inside the box clamps to
        // itself, giving distance 0.
        var closest = Vector2.Clamp(local, -h, h);
        return Vector2.DistanceSquared(local, closest) <= Square(circle.WorldRadius);
    }

    private static bool BoxBox(BoxCollider2D a, BoxCollider2D b)
    {
        // Separating axes: the two axes of each box.
        var (ax, ay) = a.Axes;
        var (bx, by) = b.Axes;
        Span<Vector2> axes = [ax, ay, bx, by];
        var d = b.WorldCenter - a.WorldCenter;
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;
        foreach (var axis in axes)
        {
            // ra and rb are half the lengths of the boxes' shadows on this axis. If the centres'
            // shadows lie farther apart than their sum, a gap separates the boxes.
            var ra = ha.X * MathF.Abs(Vector2.Dot(ax, axis)) + ha.Y * MathF.Abs(Vector2.Dot(ay, axis));
            var rb = hb.X * MathF.Abs(Vector2.Dot(bx, axis)) + hb.Y * MathF.Abs(Vector2.Dot(by, axis));
            if (MathF.Abs(Vector2.Dot(d, axis)) > ra + rb) return false;
        }
        // Opposite sides of a box are parallel, so these four axes are enough to prove overlap.
        return true;
    }
}
