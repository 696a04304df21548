/*
 * Turns world pointer callbacks into an ordered list of short names and positions, so a test can
 * compare a whole gesture with an expected sequence. The handlers pass their events to one shared
 * method, which checks the target and then appends. Nothing here clears the list, so entries pile
 * up over the object's life.
 */
using Hatchery.Game.WorldInput;

namespace Hatchery.Game.Tests.Support;

/// <summary>A world object that records every world pointer event it is given, as "down", "up", "click", "start", "drag", "end".</summary>
internal sealed class PointerRecorder : Behaviour, IWorldPointerClickHandler, IWorldPointerDownHandler, IWorldPointerUpHandler,
    IWorldPointerDragHandler
{
    public List<(string Kind, System.Numerics.Vector3 Position)> Events { get; } = new();
    public IEnumerable<string> Kinds => Events.Select(e => e.Kind);

    public void OnWorldPointerClick(WorldPointerEventData eventData) => Add("click", eventData);
    public void OnWorldPointerDown(WorldPointerEventData eventData) => Add("down", eventData);
    public void OnWorldPointerUp(WorldPointerEventData eventData) => Add("up", eventData);
    public void OnWorldPointerDragStart(WorldPointerEventData eventData) => Add("start", eventData);
    public void OnWorldPointerDrag(WorldPointerEventData eventData) => Add("drag", eventData);
    public void OnWorldPointerDragEnd(WorldPointerEventData eventData) => Add("end", eventData);

    private void Add(string kind, WorldPointerEventData e)
    {
        // Checked before the entry is added, so an event aimed at another object fails the
        // assertion and leaves no record.
        Assert.Same(GameObject, e.Target);
        Events.Add((kind, e.Position));
    }
}
