/*
 * Shows on a slot the name of the last key at or before the given time, found by scanning the keys
 * in order.
 */
namespace Hatchery.Engine.Skeleton;

/// <summary>The attachment name a slot shows, key by key (stepped; null shows nothing).</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly (float Time, string? Name)[] _keys;

    public AttachmentTimeline(int slotIndex, IEnumerable<(float Time, string? Name)> keys)
    {
        SlotIndex = slotIndex;
        _keys = keys.ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A timeline needs at least one key.");
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var name = _keys[0].Name;
        foreach (var (keyTime, keyName) in _keys)
        {
            // Stopping at the first later key relies on ascending times; before the first key, its
            // name already holds.
            if (keyTime > time) break;
            name = keyName;
        }
        skeleton.Slots[SlotIndex].AttachmentName = name;
    }
}
