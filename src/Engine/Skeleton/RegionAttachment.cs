using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// A picture on a quad: centred at (<see cref="X"/>, <see cref="Y"/>) in the bone's space, turned
/// and scaled, <see cref="Width"/> × <see cref="Height"/> skeleton units.
/// </summary>
public sealed class RegionAttachment : Attachment
{
    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    public RegionAttachment(string name) : base(name) { }

    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float Width { get; set; }
    public float Height { get; set; }
    /// <summary>Where the picture's centre sits from (<see cref="X"/>, <see cref="Y"/>), before turning and scaling.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// Keeps placement and colour; takes the sprite's picture and pixel size (the template's size
    /// is not kept), with the sprite's pivot at (<see cref="X"/>, <see cref="Y"/>).
    /// </summary>
    public override Attachment RemapTo(Sprite sprite)
    {
        var copy = (RegionAttachment)Copy();
        copy.TakePicture(sprite);
        copy.Width = sprite.Region.Width;
        copy.Height = sprite.Region.Height;
        copy.Offset = new Vector2((0.5f - sprite.Pivot.X) * copy.Width, (0.5f - sprite.Pivot.Y) * copy.Height);
        return copy;
    }

    internal override int VertexCount => 4;
    internal override int[] TriangleIndices => QuadTriangles;

    internal override void WriteGeometry(Span<Vector2> positions, Span<Vector2> uvs)
    {
        var m = Matrix3x2.CreateTranslation(Offset) * Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);
        var w = Width / 2f;
        var h = Height / 2f;
        positions[0] = Vector2.Transform(new Vector2(-w, h), m);
        positions[1] = Vector2.Transform(new Vector2(w, h), m);
        positions[2] = Vector2.Transform(new Vector2(w, -h), m);
        positions[3] = Vector2.Transform(new Vector2(-w, -h), m);
        uvs[0] = UvMin;
        uvs[1] = new Vector2(UvMax.X, UvMin.Y);
        uvs[2] = UvMax;
        uvs[3] = new Vector2(UvMin.X, UvMax.Y);
    }
}
