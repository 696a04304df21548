using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// A picture on a triangle mesh in the bone's space. Texture coordinates are relative to the
/// picture (0..1); a copy re-mapped to a sprite stays linked to its template's mesh.
/// </summary>
public sealed class MeshAttachment : Attachment
{
    public MeshAttachment(string name, IReadOnlyList<Vector2> vertices, IReadOnlyList<Vector2> uvs, IReadOnlyList<int> triangles) : base(name)
    {
        if (vertices.Count != uvs.Count) throw new ArgumentException("A mesh needs one texture coordinate per vertex.");
        if (triangles.Count % 3 != 0 || triangles.Any(i => i < 0 || i >= vertices.Count)) throw new ArgumentException("Mesh triangles must index its vertices.");
        Vertices = vertices;
        Uvs = uvs;
        Triangles = triangles;
    }

    public IReadOnlyList<Vector2> Vertices { get; private set; }
    public IReadOnlyList<Vector2> Uvs { get; private set; }
    public IReadOnlyList<int> Triangles { get; private set; }
    /// <summary>The template whose mesh this copy shares, if it is a re-mapped copy.</summary>
    public MeshAttachment? ParentMesh { get; private set; }
    /// <summary>Shifts the texture coordinates (a sprite's pivot away from the centre).</summary>
    public Vector2 UvOffset { get; set; }

    public override Attachment RemapTo(Sprite sprite)
    {
        var copy = (MeshAttachment)Copy();
        copy.TakePicture(sprite);
        copy.ParentMesh = ParentMesh ?? this;
        copy.Vertices = copy.ParentMesh.Vertices;
        copy.Uvs = copy.ParentMesh.Uvs;
        copy.Triangles = copy.ParentMesh.Triangles;
        copy.UvOffset = new Vector2(sprite.Pivot.X - 0.5f, 0.5f - sprite.Pivot.Y);
        return copy;
    }

    internal override (IReadOnlyList<Vector2>, IReadOnlyList<Vector2>, IReadOnlyList<int>) Geometry()
    {
        var uvs = new Vector2[Uvs.Count];
        for (var i = 0; i < uvs.Length; i++) uvs[i] = UvMin + (Uvs[i] + UvOffset) * (UvMax - UvMin);
        return (Vertices, uvs, Triangles);
    }
}
