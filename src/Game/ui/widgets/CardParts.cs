using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>The row of a card's six parts: one cell per part type, gray while the player has not collected the part.</summary>
public static class CardParts
{
    /// <summary>The cells' order in the card widgets' bindings.</summary>
    public enum Items { ColorItem, EyesItem, MouthItem, HeadItem, BodyItem, TailItem }

    public static Items? CellOf(Define.SlimePartsType type) => type switch
    {
        Define.SlimePartsType.color => Items.ColorItem,
        Define.SlimePartsType.eye => Items.EyesItem,
        Define.SlimePartsType.mouth => Items.MouthItem,
        Define.SlimePartsType.head => Items.HeadItem,
        Define.SlimePartsType.body => Items.BodyItem,
        Define.SlimePartsType.tail => Items.TailItem,
        _ => null,
    };

    /// <summary>A part's cell record: its tap opens the part popup; <paramref name="outlined"/> names the part that gets the red outline.</summary>
    public static ItemData ItemOf(S_Parts part, Color color, int? outlined = null) => new(part, null)
    {
        SlimeColor = color,
        showTip = false,
        IsGray = !Managers.Game.CollectedParts.Contains(part.id),
        HasRedStroke = outlined == part.id,
    };

    /// <summary>Fills every cell of the slime's parts; a part of another type has no cell.</summary>
    public static void Show(Slime slime, Func<Items, BasicItem?> cell, int? outlined = null)
    {
        foreach (var part in slime.PartsList)
        {
            if (CellOf(part.PartsType) is { } index) cell(index)?.SetData(ItemOf(part, slime.Color, outlined));
        }
    }
}
