/*
 * Scales one bone by two interpolated factors, one per axis.
 */
namespace Hatchery.Engine.Skeleton;

/// <summary>Factors of a bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, IReadOnlyList<(float Time, float[] Values, CurveType Curve)> keys) : CurveTimeline(keys, 2)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        // Multiplies the setup scale, so 2 with factor 1.5 gives 3 whatever an earlier track set.
        bone.ScaleX = bone.Data.ScaleX * ValueAt(time, 0);
        bone.ScaleY = bone.Data.ScaleY * ValueAt(time, 1);
    }
}
