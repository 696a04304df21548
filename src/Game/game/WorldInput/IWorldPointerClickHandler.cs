namespace Hatchery.Game.WorldInput;

/// <summary>A world object that can be tapped: pressed and released on it within the tap window.</summary>
public interface IWorldPointerClickHandler
{
    void OnWorldPointerClick(WorldPointerEventData eventData);
}
