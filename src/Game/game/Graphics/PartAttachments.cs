using Hatchery.Engine.Skeleton;

namespace Hatchery.Game.Graphics;

/// <summary>
/// How a slime's look is put together from its parts: which slots each part type fills, where a part's picture
/// lives, and the attachments re-mapped from the "slime" skin's templates to those pictures, cached for the run in
/// the game state and shared by every slime renderer. A missing slot, template or picture leaves its slot empty.
/// </summary>
public static class PartAttachments
{
    private const string Tag = "MixAndMatchSlime";
    public const string TemplateSkin = "slime";
    public const string SpriteRoot = "PatchSprites/SlimeItems/";
    public const string ColorMark = "-color";

    private static readonly string[] TailSlots = ["tail-color", "tail-line", "tail-png"];
    private static readonly string[] BodySlots = ["body-color", "body-line"];
    private static readonly string[] HeadSlots = ["head-color", "head-line", "head-png"];
    private static readonly string[] EyeSlots = ["eye", "eye-cheek"];
    private static readonly string[] MouthSlots = ["mouth-color", "mouth-line", "mouth-png"];

    /// <summary>The slots a part of this type fills, in the order they are filled; none for colours.</summary>
    public static IReadOnlyList<string> SlotsOf(Define.SlimePartsType type) => type switch
    {
        Define.SlimePartsType.tail => TailSlots,
        Define.SlimePartsType.body => BodySlots,
        Define.SlimePartsType.head => HeadSlots,
        Define.SlimePartsType.eye => EyeSlots,
        Define.SlimePartsType.mouth => MouthSlots,
        _ => [],
    };

    public static string SpriteAddress(string slotName, string code) => SpriteRoot + slotName + "/" + code + ".png";

    /// <summary>Fills every slot of the part into <paramref name="skin"/>; nothing for a missing part.</summary>
    public static void SetOneParts(SkeletonData data, Skin skin, Data.S_Parts? part, Color color, bool logMisses)
    {
        if (part == null) return;
        foreach (var slot in SlotsOf(part.PartsType)) FindSlotAndAttach(data, skin, slot, part.code ?? "", color, logMisses);
    }

    /// <summary>
    /// Puts the part picture of <paramref name="code"/> into the slot: a copy of the cached attachment, else a copy of
    /// the template re-mapped to the picture, which is cached. Colour slots are tinted.
    /// </summary>
    public static void FindSlotAndAttach(SkeletonData data, Skin skin, string slotName, string code, Color color, bool logMisses)
    {
        var slot = data.FindSlot(slotName);
        if (slot == null)
        {
            if (logMisses) Log.Warning(Tag, "No slot " + slotName);
            return;
        }
        var key = slotName + "/" + code;
        var game = Managers.Game;
        Attachment attachment;
        if (game.GetAttachment(key) is { } cached)
        {
            attachment = cached.Copy();
            if (IsTinted(slotName)) attachment.Color = color;
        }
        else
        {
            if (Remap(data, slotName, code, logMisses) is not { } made) return;
            if (IsTinted(slotName)) made.Color = color;
            game.SetAttachment(key, made);
            attachment = made;
        }
        skin.SetAttachment(slot.Index, slotName, attachment);
    }

    /// <summary>Caches the untinted attachments of a slime's parts without drawing them; every miss is silent.</summary>
    public static void Preload(SkeletonData data, Data.Slime slime)
    {
        foreach (var part in slime.PartsList)
        {
            foreach (var slot in SlotsOf(part.PartsType))
            {
                var key = slot + "/" + part.code;
                if (data.FindSlot(slot) == null || Managers.Game.GetAttachment(key) != null) continue;
                if (Remap(data, slot, part.code ?? "", logMisses: false) is { } made) Managers.Game.SetAttachment(key, made);
            }
        }
    }

    /// <summary>Copies the template skin's attachment of that name into the slot unchanged.</summary>
    public static void AttachSimple(SkeletonData data, Skin skin, string slotName, string attachmentName)
    {
        var slot = data.FindSlot(slotName);
        var template = slot == null ? null : data.FindSkin(TemplateSkin)?.GetAttachment(slot.Index, attachmentName);
        if (slot == null || template == null)
        {
            Log.Warning(Tag, $"No attachment {attachmentName} in slot {slotName}");
            return;
        }
        skin.SetAttachment(slot.Index, slotName, template.Copy());
    }

    private static Attachment? Remap(SkeletonData data, string slotName, string code, bool logMisses)
    {
        var slot = data.FindSlot(slotName)!;
        var template = data.FindSkin(TemplateSkin)?.GetAttachment(slot.Index, slotName);
        if (template == null)
        {
            if (logMisses) Log.Warning(Tag, "No template attachment for " + slotName);
            return null;
        }
        var address = SpriteAddress(slotName, code);
        var resources = Managers.Resource;
        if (!resources.CheckLoaded(address)) return null;
        if (resources.Load<Sprite>(address) is not { } sprite)
        {
            if (logMisses) Log.Warning(Tag, address + " 로드실패");
            return null;
        }
        return template.RemapTo(sprite);
    }

    private static bool IsTinted(string slotName) => slotName.Contains(ColorMark, StringComparison.Ordinal);
}
