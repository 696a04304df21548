using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// Passes draws on to another renderer in gray: each texture is swapped for its gray copy and
/// every colour for its luma, so whatever an element draws (images, skeletons, particles, text)
/// comes out desaturated without a shader.
/// </summary>
public sealed class DesaturatingRenderer : IRenderer
{
    private Vertex[] _vertices = new Vertex[64];

    public DesaturatingRenderer(IRenderer inner) => Inner = inner;

    public IRenderer Inner { get; }

    public void BeginFrame(int width, int height) => Inner.BeginFrame(width, height);

    public void SetRenderTarget(RenderTexture? target) => Inner.SetRenderTarget(target);

    public void Clear(Color color) => Inner.Clear(color);

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (_vertices.Length < vertices.Length) _vertices = new Vertex[Math.Max(vertices.Length, _vertices.Length * 2)];
        for (var i = 0; i < vertices.Length; i++) _vertices[i] = vertices[i] with { Color = vertices[i].Color.Desaturated() };
        Inner.DrawMesh(texture?.Desaturated, _vertices.AsSpan(0, vertices.Length), indices);
    }

    public void DrawText(in TextRun run) =>
        Inner.DrawText(run with { Color = run.Color.Desaturated(), OutlineColor = run.OutlineColor.Desaturated() });

    public void PushScissor(Rect rect) => Inner.PushScissor(rect);

    public void PopScissor() => Inner.PopScissor();

    public void EndFrame() => Inner.EndFrame();

    public bool KeepsDescriptions => Inner.KeepsDescriptions;

    public void Describe(in DrawDescription description) => Inner.Describe(description);
}
