/*
 * Projects a mesh's vertices to target pixels on every draw and hands them to the renderer in one
 * call. The vertex buffer is reused and may be longer than the current mesh, so only the first
 * Positions.Length entries are passed on.
 */
namespace Hatchery.Engine.Rendering;

/// <summary>Draws a textured, vertex-coloured mesh at the object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private Vertex[] _buffer = [];

    public Mesh? Mesh { get; set; }
    /// <summary>Null draws flat vertex colours.</summary>
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(IRenderer renderer, Matrix4x4 worldToScreen)
    {
        if (Mesh is not { } mesh || mesh.Positions.Length == 0) return;
        if (_buffer.Length < mesh.Positions.Length) _buffer = new Vertex[mesh.Positions.Length];
        // Vectors are rows here, so the left matrix applies first: local to world, then world to
        // screen.
        var m = Transform.LocalToWorldMatrix * worldToScreen;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            // Uvs and Colors may be shorter than Positions: missing coordinates become zero, and
            // missing colours take the plain tint.
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            var c = i < mesh.Colors.Length ? mesh.Colors[i] * Color : Color;
            _buffer[i] = new Vertex(NineSlice.Project(p.X, p.Y, m), uv, c);
        }
        renderer.DrawMesh(Texture, _buffer.AsSpan(0, mesh.Positions.Length), mesh.Indices);
    }

    /// <summary>
    /// Drops the buffer so a clone does not write into its source's array; the next Draw of a
    /// non-empty mesh allocates one.
    /// </summary>
    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _buffer = [];
    }
}
