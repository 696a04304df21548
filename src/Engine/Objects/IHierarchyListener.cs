namespace Hatchery.Engine.Objects;

/// <summary>
/// Told of the changes that move screen elements: an object's place in the tree, its activity or
/// its components, and a rect transform's placement. Layout listens, so it runs only where needed.
/// </summary>
internal interface IHierarchyListener
{
    /// <summary>A child was added, removed or moved, the object shown or hidden, or a component added, removed, enabled or disabled.</summary>
    void HierarchyChanged(GameObject go);

    /// <summary>Anchors, pivot or size changed (<paramref name="resized"/>), or only the anchored position.</summary>
    void RectChanged(RectTransform rect, bool resized);
}
