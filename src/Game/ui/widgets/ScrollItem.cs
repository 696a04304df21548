namespace Hatchery.UI.Widgets;

/// <summary>A row or cell of a list: shows the record it is given (each row knows its own record type).</summary>
public interface ScrollItem
{
    void Setdata(object data);
}
