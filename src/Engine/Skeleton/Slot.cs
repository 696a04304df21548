using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>A slot of a skeleton: its colour and the name of the attachment it shows from the current skin.</summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        _skeleton = skeleton;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Color Color { get; set; }
    public string? AttachmentName { get; set; }

    /// <summary>The current skin's attachment of that name for this slot; none when the skin has none.</summary>
    public Attachment? Attachment => _skeleton.Skin?.GetAttachment(Data.Index, AttachmentName);

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
    }

    public override string ToString() => Data.Name;
}
