using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>Hands the font renderer's glyph quads to the mesh batch, so text batches with everything else.</summary>
internal sealed class BatchedTextRenderer : IFontStashRenderer2
{
    private readonly MeshBatch _batch;

    public BatchedTextRenderer(GraphicsDevice device, MeshBatch batch)
    {
        GraphicsDevice = device;
        _batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        _batch.AddQuad(texture, topLeft, topRight, bottomLeft, bottomRight);
}
