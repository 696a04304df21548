using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>Rectangles of elements in target pixels.</summary>
public static class UiGeometry
{
    /// <summary>The axis-aligned bounds in target pixels of a local rectangle.</summary>
    public static Rect TargetBounds(Rect local, Matrix4x4 localToTarget)
    {
        var a = NineSlice.Project(local.XMin, local.YMin, localToTarget);
        var b = NineSlice.Project(local.XMax, local.YMax, localToTarget);
        var c = NineSlice.Project(local.XMin, local.YMax, localToTarget);
        var d = NineSlice.Project(local.XMax, local.YMin, localToTarget);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Maps a local point of the element to target pixels.</summary>
    public static Matrix4x4 LocalToTarget(RectTransform rect)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        var toTarget = canvas?.WorldToTargetMatrix() ?? Matrix4x4.Identity;
        return rect.LocalToWorldMatrix * toTarget;
    }

    /// <summary>The element's rectangle in target pixels (origin top left, y down).</summary>
    public static Rect ScreenRect(RectTransform rect) => TargetBounds(rect.Rect, LocalToTarget(rect));
}
