namespace Hatchery.Engine.Events;

/// <summary>Called when the pointer is pressed on the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
