using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// Runs layout over a subtree: widths first (sizes measured children first, then rectangles set
/// parents first), then heights the same way, so a height can depend on a settled width.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays the subtree out now, so its sizes can be read at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (!root.GameObject.ActiveInHierarchy) return;
        root.GameObject.Host.Ui.Layout.RebuildNow(root);
    }

    /// <summary>
    /// Queues the element for the layout phase. The engine's own elements and layout components
    /// call it when a setting that layout reads changes; a custom layout element calls it likewise.
    /// </summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => rect.GameObject.Host.Ui.Layout.Mark(rect);

    /// <summary>Sets a setting that layout reads, queuing the component's element when it changes.</summary>
    internal static void SetInput<T>(Component owner, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkLayoutForRebuild(owner);
    }

    /// <summary>Queues the component's element, if it is one and on an object yet.</summary>
    internal static void MarkLayoutForRebuild(Component component)
    {
        if (component.IsAttached && component.GameObject.RectTransform is { } rect) MarkLayoutForRebuild(rect);
    }

    internal static void Rebuild(RectTransform root)
    {
        Measure(root, horizontal: true);
        Control(root, horizontal: true);
        Measure(root, horizontal: false);
        Control(root, horizontal: false);
    }

    private static void Measure(RectTransform rect, bool horizontal)
    {
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.GameObject.ActiveSelf) Measure(child, horizontal);
        }
        var components = rect.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            if (horizontal) e.CalculateLayoutInputHorizontal();
            else e.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        var components = rect.GameObject.ComponentList;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController c || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                if (horizontal) c.SetLayoutHorizontal();
                else c.SetLayoutVertical();
            }
        }
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.GameObject.ActiveSelf) Control(child, horizontal);
        }
    }
}
