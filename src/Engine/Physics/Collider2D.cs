using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Physics;

/// <summary>
/// A 2D shape on an object for point, ray and overlap queries. A trigger reports objects that enter,
/// stay in and leave it. Shapes follow the object's position, z-rotation and scale.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    internal int Sequence { get; set; }

    /// <summary>The shape's centre in world space.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    public float Z => Transform.Position.Z;

    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>Distance along a unit direction to where the ray first meets the shape, or null.</summary>
    public abstract float? Raycast(Vector2 origin, Vector2 direction, float maxDistance);

    public abstract Objects.Rect Bounds { get; }

    protected internal override void OnEnable() => Host.Physics2D.Register(this);
    protected internal override void OnDisable() => Host.Physics2D.Unregister(this);
}
