using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>A slot's setup: the bone that carries it, its colour and the attachment it shows (none when null).</summary>
public sealed record SlotData(int Index, string Name, BoneData Bone, Color Color, string? AttachmentName);
