using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>One graphic of a canvas as it is drawn this frame: where, how faded, clipped by what.</summary>
public readonly record struct UiEntry(Graphic Graphic, Matrix4x4 LocalToTarget, float Alpha, Rect? Clip, bool BlocksRaycasts,
    bool Visible)
{
    public Color DrawColor => Graphic.Color * Graphic.TintColor * new Color(1, 1, 1, Alpha);
}
