namespace Hatchery.Engine.Events;

/// <summary>Called when a press lands on an object that can be dragged, before any movement.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
