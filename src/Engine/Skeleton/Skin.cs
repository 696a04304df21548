/*
 * Maps a slot index and name together to an attachment, so the same name can stand for different
 * attachments in different slots; Slot queries it each time its Attachment is read.
 */
namespace Hatchery.Engine.Skeleton;

/// <summary>Attachments by slot index and attachment name. New skins can be made and filled at run time.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }
    public int Count => _attachments.Count;
    public IEnumerable<(int SlotIndex, string Name, Attachment Attachment)> Attachments =>
        _attachments.Select(p => (p.Key.Slot, p.Key.Name, p.Value));

    /// <summary>
    /// An existing entry for the same slot and name is replaced.
    /// </summary>
    public void SetAttachment(int slotIndex, string name, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        _attachments[(slotIndex, name)] = attachment;
    }

    /// <summary>
    /// A null name, as in a slot showing nothing, gives null without a lookup.
    /// </summary>
    public Attachment? GetAttachment(int slotIndex, string? name) =>
        name != null && _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    public bool RemoveAttachment(int slotIndex, string name) => _attachments.Remove((slotIndex, name));

    public override string ToString() => Name;
}
