namespace Hatchery.Game.WorldInput;

/// <summary>A world object told when the pointer is released on it.</summary>
public interface IWorldPointerUpHandler
{
    void OnWorldPointerUp(WorldPointerEventData eventData);
}
