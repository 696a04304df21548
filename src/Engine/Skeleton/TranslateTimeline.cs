/*
 * Moves one bone by keys of two values, x then y, sampled at the given time through ValueAt.
 */
namespace Hatchery.Engine.Skeleton;

/// <summary>An offset added to a bone's setup position.</summary>
public sealed class TranslateTimeline(int boneIndex, IReadOnlyList<(float Time, float[] Values, CurveType Curve)> keys) : CurveTimeline(keys, 2)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        // Starts from the setup position, so repeated calls do not add up.
        bone.X = bone.Data.X + ValueAt(time, 0);
        bone.Y = bone.Data.Y + ValueAt(time, 1);
    }
}
