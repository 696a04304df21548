using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: bones, slots in draw order, the skin
/// whose attachments the slots show, and a tint over everything.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent == null ? null : bones[b.Parent.Index]);
        Bones = bones;
        Slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index], this)).ToArray();
        Skin = data.Skins.Count > 0 ? data.Skins[0] : null;
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones { get; }
    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots { get; }
    public Skin? Skin { get; private set; }
    /// <summary>Multiplies every slot's colour when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public void SetSkin(Skin? skin) => Skin = skin;

    /// <summary>Sets the skin of that name; false (and no change) when the skeleton has none.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null) return false;
        Skin = skin;
        return true;
    }

    public Slot? FindSlot(string name) => Slots.FirstOrDefault(s => s.Data.Name == name);
    public Bone? FindBone(string name) => Bones.FirstOrDefault(b => b.Data.Name == name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < Bones.Count; i++) Bones[i].SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < Slots.Count; i++) Slots[i].SetToSetupPose();
    }

    /// <summary>Recomputes every bone's transform to skeleton space (parents come first).</summary>
    public void UpdateWorldTransform()
    {
        for (var i = 0; i < Bones.Count; i++) Bones[i].UpdateWorldTransform();
    }
}
