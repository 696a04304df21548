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
        _triangles = triangles.ToArray();
    }

    private int[] _triangles;

    public IReadOnlyList<Vector2> Vertices { get; private set; }
    public IReadOnlyList<Vector2> Uvs { get; private set; }
    public IReadOnlyList<int> Triangles => _triangles;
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
        copy._triangles = copy.ParentMesh._triangles;
        copy.UvOffset = new Vector2(sprite.Pivot.X - 0.5f, 0.5f - sprite.Pivot.Y);
        return copy;
    }

    internal override int VertexCount => Vertices.Count;
    internal override int[] TriangleIndices => _triangles;

    internal override void WriteGeometry(Span<Vector2> positions, Span<Vector2> uvs)
    {
        for (var i = 0; i < Vertices.Count; i++)
        {
            positions[i] = Vertices[i];
            uvs[i] = UvMin + (Uvs[i] + UvOffset) * (UvMax - UvMin);
        }
    }
}
