/*
 * Turns the pointer callbacks an object receives into text entries, so that tests can compare
 * whole event sequences. Each handler goes through Add, which puts the object's name in front,
 * giving entries such as "A:down". Carrying this component also makes an object a pointer handler,
 * which changes who receives a click.
 */
using Hatchery.Engine.Events;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Tests.Events;

/// <summary>Writes every pointer event its object receives into a shared log as "Name:event".</summary>
public sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Settable so that several recorders can share one list, which keeps the order of events
    /// across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    private void Add(string e) => Log.Add(GameObject.Name + ":" + e);

    public void OnPointerDown(PointerEventData eventData) => Add("down");
    public void OnPointerUp(PointerEventData eventData) => Add("up");
    public void OnPointerClick(PointerEventData eventData) => Add("click");
    public void OnBeginDrag(PointerEventData eventData) => Add("begin");
    public void OnDrag(PointerEventData eventData) => Add("drag");
    public void OnEndDrag(PointerEventData eventData) => Add("end");
    public void OnDrop(PointerEventData eventData) => Add("drop");
    public void OnPointerEnter(PointerEventData eventData) => Add("enter");
    public void OnPointerExit(PointerEventData eventData) => Add("exit");
}
