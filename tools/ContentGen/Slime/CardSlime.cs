using Hatchery.ContentGen.Catalog;
using SkiaSharp;

namespace Hatchery.ContentGen.Slime;

/// <summary>The adult look of a set of parts: the slot → code map of a composed skin and the colour tint.</summary>
public static class CardSlime
{
    public static (Dictionary<string, string> Slots, SKColor Tint) Of(IEnumerable<int> partIds, bool shadow = true)
    {
        var slots = new Dictionary<string, string>();
        if (shadow)
        {
            slots["shadow"] = "shadow";
        }
        var tint = SKColors.White;
        foreach (var part in partIds.Select(PartCatalog.ById))
        {
            if (part.Type == "color")
            {
                tint = SKColor.Parse(part.Color);
                continue;
            }
            foreach (var slot in SlimeLayout.SlotsByType[part.Type])
            {
                slots[slot] = part.Code;
            }
        }
        return (slots, tint);
    }
}
