using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Clips the elements below it to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Behaviour
{
    private bool _showMaskGraphic = true;

    /// <summary>Draw the object's own graphic too (false: it only clips).</summary>
    public bool ShowMaskGraphic { get => _showMaskGraphic; set => Set(ref _showMaskGraphic, value); }
}
