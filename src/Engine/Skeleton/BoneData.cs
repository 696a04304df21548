namespace Hatchery.Engine.Skeleton;

/// <summary>A bone's setup pose, local to its parent: y up, degrees counter-clockwise.</summary>
public sealed record BoneData(int Index, string Name, BoneData? Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
