using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>The part type judged in the current round: its icon and its name.</summary>
public sealed class RoundSlot : Behaviour
{
    public Image? partsImage { get; set; }
    public TavrinText? partsText { get; set; }
    public Sprite? tailSprite { get; set; }
    public Sprite? bodySprite { get; set; }
    public Sprite? headSprite { get; set; }
    public Sprite? eyeSprite { get; set; }
    public Sprite? mouthSprite { get; set; }
    public Sprite? colorSprite { get; set; }

    /// <summary>The six icons in the order tail, body, head, eye, mouth, color.</summary>
    public IReadOnlyList<Sprite?> partsSprites => [tailSprite, bodySprite, headSprite, eyeSprite, mouthSprite, colorSprite];

    public Define.SlimePartsType Shown { get; private set; }

    public void SetData(Define.SlimePartsType type)
    {
        Shown = type;
        if (partsImage != null && PartsSprites.Of(partsSprites, type) is { } sprite) Pictures.Show(partsImage, sprite);
        partsText?.SetText(Utils.GetPartsText(type));
    }
}
