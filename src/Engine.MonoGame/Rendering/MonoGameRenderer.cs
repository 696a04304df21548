/*
 * Queues a frame's meshes and text in one MeshBatch and draws them into the game area or another
 * render target. BeginFrame has to run first, because it creates the game area that
 * SetRenderTarget binds for null; EndFrame sends what is still queued and unbinds the target.
 * Target, clear and scissor changes flush the batch first, so queued geometry is drawn under the
 * state it was submitted with. ApplyScissor depends on both the clip stack and the current target
 * size, so it runs after either changes.
 */
using Microsoft.Xna.Framework.Graphics;
using Texture = Hatchery.Engine.Rendering.Texture;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hatchery.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the engine's frames with MonoGame: triangles and glyphs batched per texture, premultiplied
/// alpha, scissor clips and render targets. The game area is itself a render target, which the
/// window shows letterboxed and screenshots read back.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    // Eight directions around each glyph make an outline of any colour.
    private static readonly XnaVector2[] OutlineDirections =
    [
        new(1, 0), new(0.7071f, 0.7071f), new(0, 1), new(-0.7071f, 0.7071f),
        new(-1, 0), new(-0.7071f, -0.7071f), new(0, -1), new(0.7071f, -0.7071f),
    ];

    private readonly GraphicsDevice _device;
    private readonly GlyphCache _fonts;
    private readonly MeshBatch _batch;
    private readonly BatchedTextRenderer _text;
    private readonly GpuTextures _textures;
    private readonly Stack<Objects.Rect> _scissors = new();
    // States bind to one device, so each renderer has its own.
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private RenderTarget2D? _gameArea;
    private int _targetWidth;
    private int _targetHeight;

    public MonoGameRenderer(GraphicsDevice device, GlyphCache fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new MeshBatch(device);
        _text = new BatchedTextRenderer(device, _batch);
        _textures = new GpuTextures(device);
    }

    /// <summary>What the last frame drew: the game area, in premultiplied colour.</summary>
    public RenderTarget2D? GameArea => _gameArea;

    /// <summary>
    /// Set in EndFrame, so during a frame it still holds the previous frame's count.
    /// </summary>
    public int DrawCallsLastFrame { get; private set; }

    public void BeginFrame(int width, int height)
    {
        // The target is kept while the size stays the same; a new size disposes it, so a reference
        // taken from GameArea earlier must not outlive a resize.
        if (_gameArea == null || _gameArea.Width != width || _gameArea.Height != height)
        {
            _gameArea?.Dispose();
            _gameArea = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        _batch.ResetCounters();
        // Drops clips left unpopped by the last frame, before SetRenderTarget applies the stack.
        _scissors.Clear();
        SetRenderTarget(null);
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        _batch.Flush();
        var renderTarget = target == null ? _gameArea! : _textures.GetTarget(target);
        _device.SetRenderTarget(renderTarget);
        _targetWidth = renderTarget.Width;
        _targetHeight = renderTarget.Height;
        _batch.SetTargetSize(_targetWidth, _targetHeight);
        // The clip stack carries over to the new target, but its pixel rectangle must be clamped
        // again to that target's size.
        ApplyScissor();
    }

    public void Clear(Color color)
    {
        _batch.Flush();
        _device.Clear(ColorConversion.ToPremultiplied(color));
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (vertices.Length == 0 || indices.Length == 0) return;
        _batch.Add(texture == null ? _textures.White : _textures.Get(texture), vertices, indices);
    }

    public void DrawText(in TextRun run)
    {
        // Text with a transparent fill still passes if its outline is visible.
        if (string.IsNullOrEmpty(run.Text) || run.Color.A <= 0 && run.OutlineColor.A <= 0) return;
        var font = _fonts.Get(run.Font, run.Bold, run.Size);
        var position = new XnaVector2(run.Position.X, run.Position.Y);
        var scale = new XnaVector2(run.Scale * run.Stretch, run.Scale);
        if (run.OutlineWidth > 0 && run.OutlineColor.A > 0)
        {
            var outline = ColorConversion.ToPremultiplied(run.OutlineColor);
            // Diagonal directions have length 1 too, so width 2 at scale 1.5 moves each copy 3
            // pixels, diagonally about 2.12 on each axis.
            var reach = run.OutlineWidth * run.Scale;
            foreach (var direction in OutlineDirections)
                font.DrawText(_text, run.Text, position + direction * reach, outline, scale: scale);
        }
        // Drawn last so that the fill covers the outline copies beneath it.
        font.DrawText(_text, run.Text, position, ColorConversion.ToPremultiplied(run.Color), scale: scale);
    }

    public void PushScissor(Objects.Rect rect)
    {
        // Stores the intersection, so a nested clip can only shrink and a pop restores the outer
        // one unchanged.
        if (_scissors.TryPeek(out var outer)) rect = outer.Intersect(rect);
        _batch.Flush();
        _scissors.Push(rect);
        ApplyScissor();
    }

    public void PopScissor()
    {
        if (_scissors.Count == 0) return;
        _batch.Flush();
        _scissors.Pop();
        ApplyScissor();
    }

    public void EndFrame()
    {
        _batch.Flush();
        // Read after the flush, which may itself add draw calls.
        DrawCallsLastFrame = _batch.DrawCalls;
        _device.SetRenderTarget(null);
        _device.RasterizerState = _unclipped;
    }

    private void ApplyScissor()
    {
        if (!_scissors.TryPeek(out var clip))
        {
            _device.RasterizerState = _unclipped;
            return;
        }
        // Edges round outwards to keep partly covered pixels: 10.4 to 20.2 becomes 10 to 21, width
        // 11. Using left and top as lower bounds keeps the size from going negative; an empty clip
        // gives zero.
        var left = Math.Clamp((int)MathF.Floor(clip.X), 0, _targetWidth);
        var top = Math.Clamp((int)MathF.Floor(clip.Y), 0, _targetHeight);
        var right = Math.Clamp((int)MathF.Ceiling(clip.XMax), left, _targetWidth);
        var bottom = Math.Clamp((int)MathF.Ceiling(clip.YMax), top, _targetHeight);
        _device.ScissorRectangle = new XnaRectangle(left, top, right - left, bottom - top);
        _device.RasterizerState = _clipped;
    }

    public void Dispose()
    {
        // The device and glyph cache come from the caller and are not disposed here.
        _gameArea?.Dispose();
        _unclipped.Dispose();
        _clipped.Dispose();
        _batch.Dispose();
        _textures.Dispose();
    }
}
