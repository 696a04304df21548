/*
 * Gathers triangles in two arrays and sends them to the GPU when the texture changes, the vertex
 * limit would be passed, the target size is set or a caller asks. Add and AddQuad both call
 * Prepare, which flushes if needed and makes room, and then append at the current counts. Whoever
 * draws must call Flush after the last mesh, or the pending triangles stay undrawn.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>
/// Collects textured, vertex-coloured triangles that share a texture and draws them in one call.
/// Vertices are in target pixels; colours are already premultiplied.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    // 16-bit indices keep the batch within the most basic GL profile.
    private const int MaxVertices = ushort.MaxValue;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    /// <summary>
    /// Kept and reused between flushes; only the entries below the two counts are valid.
    /// </summary>
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = new short[6144];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;

    public MeshBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public int DrawCalls { get; private set; }

    /// <summary>Maps target pixels (origin top left, y down) to clip space.</summary>
    public void SetTargetSize(int width, int height)
    {
        // Pending triangles were laid out for the old projection, so they are drawn before it
        // changes. They land in whichever target the device has bound at that moment.
        Flush();
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
    }

    public void ResetCounters() => DrawCalls = 0;

    public void Add(Texture2D texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Both checks run before Prepare, so a rejected mesh leaves the batch untouched.
        if (vertices.Length > MaxVertices) throw new ArgumentException($"A mesh may have at most {MaxVertices} vertices.", nameof(vertices));
        foreach (var i in indices)
        {
            // The unsigned cast turns a negative index into a huge one, so one comparison covers
            // both ends.
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(indices), "An index points past the mesh's vertices.");
        }
        // Must come before the base vertex is read, because a flush resets the count to 0.
        Prepare(texture, vertices.Length, indices.Length);
        var baseVertex = _vertexCount;
        foreach (var v in vertices)
        {
            _vertices[_vertexCount++] = new VertexPositionColorTexture(new XnaVector3(v.Position.X, v.Position.Y, 0),
                ColorConversion.ToPremultiplied(v.Color), new XnaVector2(v.Uv.X, v.Uv.Y));
        }
        // Above 32767 the cast wraps but keeps the 16 bits: 40000 is stored as -25536, which the
        // GPU reads as 40000 again.
        foreach (var i in indices) _indices[_indexCount++] = (short)(baseVertex + i);
    }

    /// <summary>Adds one quad given as its four corners (the order the font renderer hands them over).</summary>
    public void AddQuad(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        Prepare(texture, 4, 6);
        var b = (short)_vertexCount;
        _vertices[_vertexCount++] = topLeft;
        _vertices[_vertexCount++] = topRight;
        _vertices[_vertexCount++] = bottomLeft;
        _vertices[_vertexCount++] = bottomRight;
        // Two triangles share the top-right to bottom-left diagonal, and both run clockwise on
        // screen.
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = (short)(b + 1);
        _indices[_indexCount++] = (short)(b + 2);
        _indices[_indexCount++] = (short)(b + 1);
        _indices[_indexCount++] = (short)(b + 3);
        _indices[_indexCount++] = (short)(b + 2);
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null) return;
        // Set on every flush, since other code may have changed the device in between. AlphaBlend
        // expects premultiplied colours.
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        // The texture is left in place, so more meshes with it simply start a new batch.
        _vertexCount = 0;
        _indexCount = 0;
    }

    private void Prepare(Texture2D texture, int vertexCount, int indexCount)
    {
        if (!ReferenceEquals(texture, _texture) || _vertexCount + vertexCount > MaxVertices) Flush();
        _texture = texture;
        // Doubles from 4096 up to the cap of 65535. The cap never falls short, because the flush
        // above keeps the total within it.
        if (_vertexCount + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, Math.Min(MaxVertices, Math.Max(_vertices.Length * 2, _vertexCount + vertexCount)));
        if (_indexCount + indexCount > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indexCount));
    }

    public void Dispose() => _effect.Dispose();
}
