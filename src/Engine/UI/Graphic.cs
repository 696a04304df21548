using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>A drawn screen element: its colour, whether it catches the pointer, and its drawing.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>A tint on top of <see cref="Color"/> set by buttons' colour transitions.</summary>
    public Color TintColor { get; set; } = Color.White;
    /// <summary>Drawn desaturated: pictures and colours in gray (a locked cell, a card not owned).</summary>
    public bool Gray { get; set; }

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on {GameObject.Path} needs a rect transform.");

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Submits the element's draws; <paramref name="color"/> already carries group alpha and tint.</summary>
    protected internal abstract void Draw(IRenderer renderer, Matrix4x4 localToTarget, Color color);

    /// <summary>Whether a point in the element's local space lies on it.</summary>
    protected internal virtual bool Contains(Vector2 local) => RectTransform.Rect.Contains(local);

    /// <summary>
    /// A local rectangle that holds everything the element draws and every point it
    /// <see cref="Contains"/>; false when it cannot tell, and the element is never left out for lying outside its mask.
    /// </summary>
    protected internal virtual bool TryGetDrawBounds(out Rect bounds)
    {
        bounds = RectTransform.Rect;
        return true;
    }
}
