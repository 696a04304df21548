/*
 * Turns one bone by a single interpolated angle.
 */
namespace Hatchery.Engine.Skeleton;

/// <summary>Degrees added to a bone's setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex, IReadOnlyList<(float Time, float[] Values, CurveType Curve)> keys) : CurveTimeline(keys, 1)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        // Adding to the setup rotation, not the current one, keeps repeated calls from
        // accumulating: 30 with value 15 stays 45.
        bone.Rotation = bone.Data.Rotation + ValueAt(time, 0);
    }
}
