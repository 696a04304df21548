/*
 * Answers point, ray and bounds queries for a rotated rectangle by moving the query into the box's
 * own frame, where it becomes an axis-aligned test against HalfExtents. ToLocal and Raycast
 * project onto Axes, which have unit length, so a distance means the same in both frames. Nothing
 * is cached: each query reads the transform again.
 */
namespace Hatchery.Engine.Physics;

/// <summary>A rectangle, rotated with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Half the size in world units, after the object's scale.</summary>
    public Vector2 HalfExtents
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) / 2;
        }
    }

    /// <summary>The box's x and y axes in world space.</summary>
    public (Vector2 X, Vector2 Y) Axes
    {
        get
        {
            // Rotation is in degrees; 90 gives X = (0, 1) and Y = (-1, 0).
            var a = Transform.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(a);
            return (new Vector2(cos, sin), new Vector2(-sin, cos));
        }
    }

    /// <summary>A world point in the box's own frame (centred, unrotated).</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        var d = world - WorldCenter;
        var (ax, ay) = Axes;
        return new Vector2(Vector2.Dot(d, ax), Vector2.Dot(d, ay));
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var p = ToLocal(point);
        var h = HalfExtents;
        return MathF.Abs(p.X) <= h.X && MathF.Abs(p.Y) <= h.Y;
    }

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance)
    {
        var (ax, ay) = Axes;
        var o = ToLocal(origin);
        var d = new Vector2(Vector2.Dot(direction, ax), Vector2.Dot(direction, ay));
        var h = HalfExtents;
        // Starting tMin at 0 makes an origin inside the box return 0 and rejects a box behind the
        // ray. With half extents 0.5, a ray from local (-3, 0) along +x gets 2.5 and 3.5 from the
        // x slab and returns 2.5.
        float tMin = 0, tMax = maxDistance;
        for (var axis = 0; axis < 2; axis++)
        {
            var oa = axis == 0 ? o.X : o.Y;
            var da = axis == 0 ? d.X : d.Y;
            var ha = axis == 0 ? h.X : h.Y;
            // A ray parallel to this pair of sides never crosses them, so it misses unless it
            // starts between them; dividing by da would give infinity or NaN.
            if (MathF.Abs(da) < 1e-8f)
            {
                if (MathF.Abs(oa) > ha) return null;
                continue;
            }
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }

    public override Objects.Rect Bounds
    {
        get
        {
            var (ax, ay) = Axes;
            var h = HalfExtents;
            // Sums how far each rotated half side reaches along world x and y; half extents of 0.5
            // at 45 degrees give about 0.707 both ways.
            var extent = new Vector2(MathF.Abs(ax.X) * h.X + MathF.Abs(ay.X) * h.Y, MathF.Abs(ax.Y) * h.X + MathF.Abs(ay.Y) * h.Y);
            return Objects.Rect.FromMinMax(WorldCenter - extent, WorldCenter + extent);
        }
    }
}
