namespace Hatchery.Engine.Rendering;

/// <summary>
/// What the engine asks of a drawing back end. Every coordinate is in pixels of the current
/// target, origin top left, y down. Colours are straight alpha; the back end premultiplies.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame for a game area of the given size.</summary>
    void BeginFrame(int width, int height);

    /// <summary>Draws into <paramref name="target"/>, or into the game area when null.</summary>
    void SetRenderTarget(RenderTexture? target);

    void Clear(Color color);

    /// <summary>Draws triangles; a null texture draws flat colour.</summary>
    void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    void DrawText(in TextRun run);

    /// <summary>Clips later draws to the rectangle, intersected with any clip already pushed.</summary>
    void PushScissor(Objects.Rect rect);

    void PopScissor();

    void EndFrame();

    /// <summary>
    /// Whether <see cref="Describe"/> keeps what it is told. Drawing code builds descriptions only
    /// then, so a back end that only draws costs nothing for them.
    /// </summary>
    bool KeepsDescriptions => false;

    /// <summary>
    /// Says in words what the draws that follow show (a label's text, a sprite's name). Back ends
    /// that only draw ignore it; the recording renderer keeps it for tests.
    /// </summary>
    void Describe(in DrawDescription description) { }
}
