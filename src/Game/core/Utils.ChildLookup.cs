namespace Hatchery.Core;

/// <summary>Child look-up by name, on which element binding rests.</summary>
public static partial class Utils
{
    /// <summary>The object of the transform found by <see cref="FindChild{T}"/>, or none.</summary>
    public static GameObject? FindChild(GameObject? go, string? name = null, bool recursive = false) =>
        FindChild<Transform>(go, name, recursive)?.GameObject;

    /// <summary>
    /// Recursive: the first <typeparamref name="T"/> on <paramref name="go"/> or an active descendant
    /// (depth first, parent before children) whose object has the name (any name when empty).
    /// Not recursive: the first direct child of the name, active or not, that has a <typeparamref name="T"/>.
    /// </summary>
    public static T? FindChild<T>(GameObject? go, string? name = null, bool recursive = false) where T : class
    {
        if (go == null) return null;
        if (recursive) return FindActive<T>(go, name);
        foreach (var child in go.Transform.Children)
        {
            var candidate = child.GameObject;
            if (candidate.IsDestroyed || !Matches(candidate, name)) continue;
            var component = candidate.GetComponent<T>();
            if (component != null) return component;
        }
        return null;
    }

    public static T GetOrAddComponent<T>(GameObject go) where T : Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent<T>();

    private static T? FindActive<T>(GameObject go, string? name) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return null;
        if (Matches(go, name))
        {
            var component = go.GetComponent<T>();
            if (component != null) return component;
        }
        foreach (var child in go.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            var found = FindActive<T>(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    private static bool Matches(GameObject go, string? name) => string.IsNullOrEmpty(name) || go.Name == name;
}
