/*
 * Keeps one delegate slot per kind of pointer event; each interface callback runs its slot's
 * actions in subscription order, and an empty slot does nothing. UI_Base.AddUIEvent gets or adds
 * this component on an object and calls Subscribe, which picks the slot and stores what
 * Resubscribe returns.
 */
using Hatchery.Engine.Events;

namespace Hatchery.Core.UI;

/// <summary>Receives the UI toolkit's pointer events on one object and runs the subscribed actions.</summary>
public sealed class UI_EventHandler : Behaviour, IDragHandler, IPointerClickHandler, IDropHandler, IPointerUpHandler, IPointerDownHandler
{
    public Action<PointerEventData>? OnClickHandler;
    public Action<PointerEventData>? OnDragHandler;
    public Action<PointerEventData>? OnDropHandler;
    public Action<PointerEventData>? OnPointerUpHandler;
    public Action<PointerEventData>? OnPointerDownHandler;

    public void OnDrag(PointerEventData eventData) => OnDragHandler?.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => OnClickHandler?.Invoke(eventData);
    public void OnDrop(PointerEventData eventData) => OnDropHandler?.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => OnPointerUpHandler?.Invoke(eventData);
    public void OnPointerDown(PointerEventData eventData) => OnPointerDownHandler?.Invoke(eventData);

    /// <summary>Adds the action to the slot of <paramref name="type"/>, never twice; other kinds change nothing.</summary>
    internal void Subscribe(Action<PointerEventData> action, Define.UIEvent type)
    {
        switch (type)
        {
            case Define.UIEvent.Click: OnClickHandler = Resubscribe(OnClickHandler, action); break;
            case Define.UIEvent.Drag: OnDragHandler = Resubscribe(OnDragHandler, action); break;
            case Define.UIEvent.Drop: OnDropHandler = Resubscribe(OnDropHandler, action); break;
            case Define.UIEvent.PointUp: OnPointerUpHandler = Resubscribe(OnPointerUpHandler, action); break;
            // The press: this member has always meant "pointer down".
            case Define.UIEvent.PointEnter: OnPointerDownHandler = Resubscribe(OnPointerDownHandler, action); break;
        }
    }

    /// <summary>
    /// Removing before combining keeps a repeated action from running twice, but moves it to the
    /// end: a slot holding A, B becomes B, A when A subscribes again. A null slot gives just the
    /// action. Delegates match by target and method, so a lambda recreated with fresh captures is
    /// added beside the earlier one.
    /// </summary>
    private static Action<PointerEventData> Resubscribe(Action<PointerEventData>? slot, Action<PointerEventData> action) =>
        (Action<PointerEventData>)Delegate.Combine(Delegate.Remove(slot, action), action)!;
}
