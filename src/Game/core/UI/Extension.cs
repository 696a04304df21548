using Hatchery.Engine.Events;

namespace Hatchery.Core.UI;

/// <summary>Extensions of objects used by screens.</summary>
public static class Extension
{
    /// <summary>The same as <see cref="UI_Base.AddUIEvent"/>, usable on any object.</summary>
    public static void AddUIEvent(this GameObject go, Action<PointerEventData> action, Define.UIEvent type = Define.UIEvent.Click) =>
        UI_Base.AddUIEvent(go, action, type);
}
