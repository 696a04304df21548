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

    /// <summary>
    /// The point of the element's plane seen at a target point: false when the element is edge-on
    /// (turned 90° about y) or flattened, so nothing of it lies there.
    /// </summary>
    public static bool TryTargetToLocal(Vector2 target, Matrix4x4 localToTarget, out Vector2 local)
    {
        // target = u·(M11, M12) + v·(M21, M22) + (M41, M42) for points of the plane z = 0.
        var m = localToTarget;
        var det = m.M11 * m.M22 - m.M21 * m.M12;
        var scale = MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22);
        if (MathF.Abs(det) <= 1e-6f * scale)
        {
            local = default;
            return false;
        }
        var d = target - new Vector2(m.M41, m.M42);
        local = new Vector2((d.X * m.M22 - d.Y * m.M21) / det, (m.M11 * d.Y - m.M12 * d.X) / det);
        return true;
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
