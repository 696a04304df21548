using Hatchery.Engine.Rendering;

namespace Hatchery.Bench.Shared;

/// <summary>
/// A renderer that takes the frame's draws as the window's would, copying their vertices into
/// one buffer, but sends nothing to a GPU; it counts what it was given.
/// </summary>
internal sealed class CountingRenderer : IRenderer
{
    private Vertex[] _batch = new Vertex[4096];
    private int _used;

    public int Meshes { get; private set; }
    public int TextRuns { get; private set; }
    public int Vertices { get; private set; }

    public void BeginFrame(int width, int height)
    {
        Meshes = TextRuns = Vertices = _used = 0;
    }

    public void SetRenderTarget(RenderTexture? target) => _used = 0;

    public void Clear(Color color) { }

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Meshes++;
        Vertices += vertices.Length;
        if (_used + vertices.Length > _batch.Length) _used = 0;
        if (vertices.Length > _batch.Length) return;
        vertices.CopyTo(_batch.AsSpan(_used));
        _used += vertices.Length;
    }

    public void DrawText(in TextRun run) => TextRuns++;

    public void PushScissor(Hatchery.Engine.Objects.Rect rect) { }

    public void PopScissor() { }

    public void EndFrame() { }
}
