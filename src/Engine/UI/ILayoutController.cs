namespace Hatchery.Engine.UI;

/// <summary>A component that sets rectangles: its own (fitters) or its children's (groups); parents first.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
