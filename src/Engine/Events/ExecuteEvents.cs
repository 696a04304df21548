using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Events;

/// <summary>Finds and calls the handlers of pointer events on objects.</summary>
public static class ExecuteEvents
{
    /// <summary>The object or nearest ancestor with an enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        foreach (var c in go.ComponentList)
        {
            if (c is T && IsLive(c)) return true;
        }
        return false;
    }

    /// <summary>Calls every live handler T on the object; an exception is reported and the others still run.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (go == null || go.IsDestroyed) return false;
        var handled = false;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                go.Host.ReportError(e, $"{components[i].GetType().Name}.{typeof(T).Name} on {go.Path}");
            }
        }
        return handled;
    }

    /// <summary>Calls the handlers of the nearest object up from <paramref name="go"/> that has one; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        Execute(target, data, call);
        return target;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
