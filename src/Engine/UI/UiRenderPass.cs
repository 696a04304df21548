/*
 * Each frame a fresh list of batches is collected from the UiSystem and drawn in order, switching
 * render target or scissor only when it differs from the previous one. At most one scissor is
 * pushed at a time, since an entry's clip is already the intersection of its enclosing masks.
 */
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>Draws the canvases after the world, in their sort order, each clip as a scissor.</summary>
public sealed class UiRenderPass : IRenderPass
{
    public const int DefaultOrder = 100;

    private readonly UiSystem _ui;
    private DesaturatingRenderer? _gray;

    internal UiRenderPass(UiSystem ui) => _ui = ui;

    public int Order => DefaultOrder;

    public void Render(IRenderer renderer)
    {
        var batches = _ui.Collect();
        RenderTexture? target = null;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Target != target)
            {
                target = batch.Target;
                renderer.SetRenderTarget(target);
            }
            Rect? clip = null;
            foreach (var entry in batch.Entries)
            {
                // Graphics of a mask that hides its own graphic stay listed but are not drawn.
                if (!entry.Visible) continue;
                if (entry.Clip != clip)
                {
                    if (clip != null) renderer.PopScissor();
                    clip = entry.Clip;
                    if (clip is { } c) renderer.PushScissor(c);
                }
                entry.Graphic.Draw(entry.Graphic.Gray ? Gray(renderer) : renderer, entry.LocalToTarget, entry.DrawColor);
            }
            // Popped before the next batch, which may switch target and starts with no clip.
            if (clip != null) renderer.PopScissor();
        }
        if (target != null) renderer.SetRenderTarget(null);
    }

    /// <summary>
    /// Reuses the wrapper while the renderer stays the same.
    /// </summary>
    private DesaturatingRenderer Gray(IRenderer renderer) => _gray?.Inner == renderer ? _gray : _gray = new DesaturatingRenderer(renderer);
}
