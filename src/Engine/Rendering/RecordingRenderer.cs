namespace Hatchery.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and remembers what one frame asked for, so tests can read
/// which texts and textures reached the screen, where, and under which clip.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly Stack<Objects.Rect> _scissors = new();
    private RenderTexture? _target;

    public sealed record MeshDraw(Texture? Texture, Objects.Rect Bounds, Color Color, RenderTexture? Target, Objects.Rect? Clip, int VertexCount)
    {
        /// <summary>The vertices as drawn: target pixels, texture coordinates and colours.</summary>
        public Vertex[] Vertices { get; init; } = [];

        /// <summary>Whether the texture shows mirrored left to right: its u grows leftwards on the target (never edge-on).</summary>
        public bool Mirrored
        {
            get
            {
                if (Vertices.Length == 0 || Bounds.Width < 0.01f) return false;
                return Vertices.MaxBy(v => v.Position.X).Uv.X < Vertices.MinBy(v => v.Position.X).Uv.X;
            }
        }
    }

    public sealed record TextDraw(TextRun Run, RenderTexture? Target, Objects.Rect? Clip);

    public List<MeshDraw> Meshes { get; } = new();
    public List<TextDraw> TextDraws { get; } = new();
    public List<(RenderTexture? Target, Color Color)> Clears { get; } = new();
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int FramesRendered { get; private set; }

    /// <summary>Labels and sprites drawn this frame, in draw order.</summary>
    public List<DrawDescription> Drawn { get; } = new();

    /// <summary>The whole texts of the labels drawn this frame, in draw order.</summary>
    public IEnumerable<string> Texts => Drawn.Where(d => d.Kind == DrawKind.Text).Select(d => d.Content);

    /// <summary>The names of the sprites drawn this frame, in draw order.</summary>
    public IEnumerable<string> Sprites => Drawn.Where(d => d.Kind == DrawKind.Sprite).Select(d => d.Content);

    /// <summary>The last description drawn by the object at <paramref name="path"/>, if any.</summary>
    public DrawDescription? Find(string path)
    {
        for (var i = Drawn.Count - 1; i >= 0; i--)
        {
            if (Drawn[i].Path == path) return Drawn[i];
        }
        return null;
    }

    public void BeginFrame(int width, int height)
    {
        Width = width;
        Height = height;
        Meshes.Clear();
        TextDraws.Clear();
        Clears.Clear();
        Drawn.Clear();
        _scissors.Clear();
        _target = null;
    }

    public void SetRenderTarget(RenderTexture? target) => _target = target;

    public void Clear(Color color) => Clears.Add((_target, color));

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (vertices.Length == 0) return;
        var min = vertices[0].Position;
        var max = min;
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        Meshes.Add(new MeshDraw(texture, Objects.Rect.FromMinMax(min, max), vertices[0].Color, _target, CurrentClip, vertices.Length)
        {
            Vertices = vertices.ToArray(),
        });
    }

    public void DrawText(in TextRun run) => TextDraws.Add(new TextDraw(run, _target, CurrentClip));

    public void PushScissor(Objects.Rect rect)
    {
        if (_scissors.TryPeek(out var outer)) rect = outer.Intersect(rect);
        _scissors.Push(rect);
    }

    public void PopScissor() => _scissors.Pop();

    public void EndFrame() => FramesRendered++;

    public bool KeepsDescriptions => true;

    public void Describe(in DrawDescription description) => Drawn.Add(description);

    private Objects.Rect? CurrentClip => _scissors.Count > 0 ? _scissors.Peek() : null;
}
