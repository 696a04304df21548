namespace Hatchery.Engine.UI;

/// <summary>
/// A component that tells layout how big its object wants to be. Sizes of -1 say nothing; among
/// the components of one object the highest <see cref="LayoutPriority"/> that says something wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called children first, before any width is read.</summary>
    void CalculateLayoutInputHorizontal();
    /// <summary>Called children first, after widths are set and before any height is read.</summary>
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
