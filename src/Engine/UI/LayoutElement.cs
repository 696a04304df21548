/*
 * Holds hand-set layout sizes for one object and reports them through ILayoutElement. The sizes
 * are plain stored values, so nothing is measured here. Each setter passes its backing field by
 * reference to LayoutRebuilder.SetInput, so changes go through that call and not straight into the
 * field.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Overrides the layout sizes of its object (-1 leaves a size to the other components).</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    private float _minWidth = -1;
    private float _minHeight = -1;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private float _flexibleWidth = -1;
    private float _flexibleHeight = -1;
    /// <summary>
    /// Starts one above the 0 that LayoutGroup reports, so the two differ in priority when both sit
    /// on one object.
    /// </summary>
    private int _layoutPriority = 1;

    public bool IgnoreLayout { get => _ignoreLayout; set => LayoutRebuilder.SetInput(this, ref _ignoreLayout, value); }
    public float MinWidth { get => _minWidth; set => LayoutRebuilder.SetInput(this, ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => LayoutRebuilder.SetInput(this, ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => LayoutRebuilder.SetInput(this, ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => LayoutRebuilder.SetInput(this, ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => LayoutRebuilder.SetInput(this, ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => LayoutRebuilder.SetInput(this, ref _flexibleHeight, value); }
    public int LayoutPriority { get => _layoutPriority; set => LayoutRebuilder.SetInput(this, ref _layoutPriority, value); }

    /// <summary>
    /// Both passes are empty because the sizes come from the setters and depend on no child.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
