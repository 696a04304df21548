namespace Hatchery.Engine.Events;

/// <summary>Called when the pointer moves during a drag.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
