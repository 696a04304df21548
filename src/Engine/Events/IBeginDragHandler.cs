namespace Hatchery.Engine.Events;

/// <summary>Called when a press that began on the object moves past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
