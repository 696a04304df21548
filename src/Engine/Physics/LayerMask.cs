/*
 * Packs layer numbers into an int, one bit each: Of(0, 3) is 9, and Contains(9, 3) is true.
 */
namespace Hatchery.Engine.Physics;

/// <summary>Bit masks of object layers for queries.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
