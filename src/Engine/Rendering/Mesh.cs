namespace Hatchery.Engine.Rendering;

/// <summary>
/// Triangles in an object's local space (y up) with texture coordinates and vertex colours,
/// drawn by a <see cref="MeshRenderer"/>.
/// </summary>
public sealed class Mesh
{
    public Vector2[] Positions { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    /// <summary>One colour per vertex; empty means white.</summary>
    public Color[] Colors { get; set; } = [];
    public int[] Indices { get; set; } = [];
}
