namespace Hatchery.Game.WorldInput;

/// <summary>A world object that can be picked up: a drag start on the press, a drag every frame while held, a drag end on the release.</summary>
public interface IWorldPointerDragHandler
{
    void OnWorldPointerDragStart(WorldPointerEventData eventData);
    void OnWorldPointerDrag(WorldPointerEventData eventData);
    void OnWorldPointerDragEnd(WorldPointerEventData eventData);
}
