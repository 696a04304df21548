/*
 * Answers how large an object wants to be by polling the layout elements among its own components.
 * The width and height queries all go through Get, where priority decides between components; the
 * axis versions take 0 as width and any other number as height. Nothing is measured here, so
 * elements that calculate their sizes must have done so before.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Reads the combined layout sizes of an object from its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, static e => e.MinWidth, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, static e => e.MinHeight, 0);
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, static e => e.FlexibleWidth, 0);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, static e => e.FlexibleHeight, 0);

    /// <summary>The preferred width, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(Get(rect, static e => e.MinWidth, 0), Get(rect, static e => e.PreferredWidth, 0));

    /// <summary>
    /// Minimum and preferred are looked up separately and may come from different components: a
    /// minimum of 80 beside a preferred 50 gives 80.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(Get(rect, static e => e.MinHeight, 0), Get(rect, static e => e.PreferredHeight, 0));

    public static bool IsIgnored(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is ILayoutIgnorer { IgnoreLayout: true } && c is Behaviour { Enabled: true }) return true;
        }
        return false;
    }

    /// <summary>
    /// The highest priority with a value of zero or more wins, and equal priorities give the
    /// largest value. A negative value counts as no answer, so with -1 at priority 1 and 30 and 50
    /// at priority 0 the result is 50.
    /// </summary>
    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        foreach (var c in rect.GameObject.ComponentList)
        {
            if (c is not ILayoutElement e || c.IsDestroyed || c is Behaviour { Enabled: false }) continue;
            var value = read(e);
            if (value < 0) continue;
            var priority = e.LayoutPriority;
            if (priority > bestPriority) { best = value; bestPriority = priority; }
            else if (priority == bestPriority && value > best) best = value;
        }
        return best;
    }
}
