/*
 * Renders the slime's part pictures and hands each to the writer as a PNG. Run makes three passes:
 * catalogue parts, whose layers come back from PartArt in a painter, then the heart eyes and the
 * extras, each drawn straight onto a fresh layer. SlimeComposer builds its read paths from the
 * same Label and Address, so a change to either moves both the writing and the reading side.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Catalog;

namespace Hatchery.ContentGen.Slime;

/// <summary>
/// Writes "PatchSprites/SlimeItems/{slot}/{code}.png" for every slot of every part (baby parts included),
/// the heart eyes, and the shadow and care extras at "PatchSprites/SlimeItems/{slot}/{slot}.png".
/// </summary>
public sealed class PartSpriteGenerator : IGenerator
{
    public const string Label = "slime";

    public string Name => "parts";

    public static string Address(string slot, string code) => $"PatchSprites/SlimeItems/{slot}/{code}.png";

    public void Run(ContentWriter writer)
    {
        // Parts of type "color" fill no slots in SlimeLayout.SlotsByType, so they have no picture
        // to write.
        foreach (var part in PartCatalog.All.Concat(PartCatalog.Baby).Where(p => p.Type != "color"))
        {
            using var painter = PartArt.Draw(part.Type, part.Variant);
            foreach (var (slot, layer) in painter.Layers)
            {
                writer.Write(Label, Address(slot, part.Code), layer.ToPng());
            }
        }
        foreach (var code in SlimeLayout.HeartCodes)
        {
            using var layer = SlimeLayout.NewLayer();
            EyeArt.DrawHearts(layer.Canvas, code);
            writer.Write(Label, Address("eye-heart", code), layer.ToPng());
        }
        foreach (var slot in SlimeLayout.Extras)
        {
            using var layer = SlimeLayout.NewLayer();
            ExtrasArt.Draw(layer.Canvas, slot);
            writer.Write(Label, Address(slot, slot), layer.ToPng());
        }
    }
}
