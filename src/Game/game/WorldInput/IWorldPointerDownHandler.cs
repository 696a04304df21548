namespace Hatchery.Game.WorldInput;

/// <summary>A world object told when the pointer is pressed on it.</summary>
public interface IWorldPointerDownHandler
{
    void OnWorldPointerDown(WorldPointerEventData eventData);
}
