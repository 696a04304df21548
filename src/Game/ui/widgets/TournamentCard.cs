/*
 * Shows a slime, its match parts and their mana on one card. Awake registers the images and labels
 * under their enum numbers, and SetData then fills them by index, so binding has to come first.
 * The nth part type goes to the nth image and label. Missing widgets are skipped.
 */
using System.Globalization;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;

namespace Hatchery.UI.Widgets;

/// <summary>
/// One slime of a team with its mana in each of the match's part types: the player's own with the happiness-adjusted
/// value, the opponent's plain. The player's cards are also the buttons that send a slime into a round.
/// </summary>
public sealed class TournamentCard : UI_Base
{
    /// <summary>
    /// The values double as slot indexes, so both enums need the same count and order.
    /// </summary>
    public enum Images { PartsImage0, PartsImage1, PartsImage2 }
    public enum Texts { ManaText0, ManaText1, ManaText2 }

    public UI_Slime? uiSlime { get; set; }
    public Image? contentBackground { get; set; }
    public Button? button { get; set; }
    public Sprite? tailSprite { get; set; }
    public Sprite? bodySprite { get; set; }
    public Sprite? headSprite { get; set; }
    public Sprite? eyeSprite { get; set; }
    public Sprite? mouthSprite { get; set; }
    public Sprite? colorSprite { get; set; }

    public Data.Slime? SlimeData { get; private set; }

    /// <summary>
    /// Every read builds a new list, which is why SetData fetches it once before its loop.
    /// </summary>
    public IReadOnlyList<Image?> images => Enum.GetValues<Images>().Select(i => GetImage((int)i)).ToList();
    public IReadOnlyList<TavrinText?> tavrinTexts => Enum.GetValues<Texts>().Select(t => GetTavrinText((int)t)).ToList();

    protected override void Awake()
    {
        Bind<Image>(typeof(Images));
        Bind<TavrinText>(typeof(Texts));
    }

    public void SetData(Data.Slime slimeData, IReadOnlyList<Define.SlimePartsType> selectedPartsTypes, bool isMe, Action? onClickButton)
    {
        SlimeData = slimeData;
        uiSlime?.SetData(slimeData, isShowHeart: false, showParticle: true);
        if (contentBackground != null) contentBackground.Color = slimeData.Color with { A = 0.5f };
        // PartsSprites.Of receives a bare array, so the order here is all that tells the sprites
        // apart.
        var sprites = new[] { tailSprite, bodySprite, headSprite, eyeSprite, mouthSprite, colorSprite };
        var icons = images;
        var labels = tavrinTexts;
        // With two part types the third slot keeps its earlier content; a fourth type is ignored.
        for (var i = 0; i < selectedPartsTypes.Count && i < icons.Count; i++)
        {
            var type = selectedPartsTypes[i];
            if (icons[i] is { } icon && PartsSprites.Of(sprites, type) is { } sprite) Pictures.Show(icon, sprite);
            if (labels[i] is not { } label) continue;
            label.SetText(slimeData.GetPartsMana(type, isBuff: isMe).ToString(CultureInfo.InvariantCulture));
            label.SetTextColor(Utils.GetPartsColor(type));
        }
        if (onClickButton == null || button == null) return;
        // Clearing first keeps a reused card from running an earlier callback as well.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClickButton);
    }
}
