using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Skeleton;

/// <summary>
/// A skeleton as authored: bones (parents first), slots in draw order, skins and animations,
/// found by name. Shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonData
{
    public SkeletonData(string name, float pixelsPerUnit, Rect bounds, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IReadOnlyList<Skin> skins, IReadOnlyList<SkeletonClip> animations)
    {
        if (bones.Count == 0) throw new ArgumentException("A skeleton needs a root bone.");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
        Bounds = bounds;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Animations = animations;
    }

    public string Name { get; }
    /// <summary>Skeleton units per world unit.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>The setup pose's box in skeleton units (bottom-left corner and size).</summary>
    public Rect Bounds { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<Skin> Skins { get; }
    public IReadOnlyList<SkeletonClip> Animations { get; }

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);
    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);
    /// <summary>The slot's index, or -1.</summary>
    public int FindSlotIndex(string name) => FindSlot(name)?.Index ?? -1;
    public Skin? FindSkin(string name) => Skins.FirstOrDefault(s => s.Name == name);
    public SkeletonClip? FindAnimation(string name) => Animations.FirstOrDefault(a => a.Name == name);

    /// <summary>The addresses of every picture the skins name.</summary>
    public IEnumerable<string> PicturePaths =>
        Skins.SelectMany(s => s.Attachments).Select(a => a.Attachment.Path).OfType<string>().Distinct();

    /// <summary>Gives the attachments that name a picture its texture; a region without a size takes the picture's.</summary>
    public void ResolveTextures(Func<string, Rendering.Texture?> textureOf)
    {
        foreach (var (_, _, attachment) in Skins.SelectMany(s => s.Attachments))
        {
            if (attachment.Path == null || attachment.Texture != null) continue;
            attachment.Texture = textureOf(attachment.Path);
            if (attachment is RegionAttachment { Width: 0, Height: 0 } region && attachment.Texture is { } t)
            {
                region.Width = t.Width;
                region.Height = t.Height;
            }
        }
    }
}
