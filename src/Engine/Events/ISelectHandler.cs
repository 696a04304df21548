namespace Hatchery.Engine.Events;

/// <summary>Called when the object becomes the selected one (takes typed text).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(PointerEventData eventData);
}
