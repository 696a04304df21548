/*
 * Relays pointer events from the world to whatever callbacks a scene has set, passing the event
 * data through unchanged. The component implements the click, down, up and drag interfaces itself,
 * so WorldPointerListener finds it by interface on the object that was hit. It counts as the
 * handler even when the matching callback is unset.
 */
namespace Hatchery.Game.WorldInput;

/// <summary>A world object whose pointer events a scene wires by setting callbacks; an unset callback does nothing.</summary>
public sealed class IWorldPointerEventItem : Behaviour, IWorldPointerClickHandler, IWorldPointerDownHandler, IWorldPointerUpHandler,
    IWorldPointerDragHandler
{
    /// <summary>
    /// Plain delegate fields, so outside code can assign with =, which drops callbacks set earlier,
    /// or add with +=.
    /// </summary>
    public Action<WorldPointerEventData>? OnPointerClick;
    public Action<WorldPointerEventData>? OnPointerDown;
    public Action<WorldPointerEventData>? OnPointerUp;
    public Action<WorldPointerEventData>? OnPointerDragStart;
    public Action<WorldPointerEventData>? OnPointerDrag;
    public Action<WorldPointerEventData>? OnPointerDragEnd;

    public void OnWorldPointerClick(WorldPointerEventData eventData) => OnPointerClick?.Invoke(eventData);
    public void OnWorldPointerDown(WorldPointerEventData eventData) => OnPointerDown?.Invoke(eventData);
    public void OnWorldPointerUp(WorldPointerEventData eventData) => OnPointerUp?.Invoke(eventData);
    public void OnWorldPointerDragStart(WorldPointerEventData eventData) => OnPointerDragStart?.Invoke(eventData);
    public void OnWorldPointerDrag(WorldPointerEventData eventData) => OnPointerDrag?.Invoke(eventData);
    public void OnWorldPointerDragEnd(WorldPointerEventData eventData) => OnPointerDragEnd?.Invoke(eventData);
}
