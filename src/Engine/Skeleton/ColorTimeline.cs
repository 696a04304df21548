/*
 * Overwrites a slot's colour with four interpolated components, replacing the setup colour instead
 * of multiplying it.
 */
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>A slot's colour, interpolated per component.</summary>
public sealed class ColorTimeline(int slotIndex, IReadOnlyList<(float Time, float[] Values, CurveType Curve)> keys) : CurveTimeline(keys, 4)
{
    public int SlotIndex { get; } = slotIndex;

    /// <summary>
    /// The width of 4 passed to the base makes components 0 to 3 valid.
    /// </summary>
    public override void Apply(Skeleton skeleton, float time) =>
        skeleton.Slots[SlotIndex].Color = new Color(ValueAt(time, 0), ValueAt(time, 1), ValueAt(time, 2), ValueAt(time, 3));
}
