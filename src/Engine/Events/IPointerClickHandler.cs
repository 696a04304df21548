namespace Hatchery.Engine.Events;

/// <summary>Called when a press and release on the object that did not move past the drag threshold.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
