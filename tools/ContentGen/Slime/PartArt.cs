/*
 * Creates a PartPainter for the given type, lets the matching art class paint the variant into it
 * and hands it to the caller; an unknown type comes back with nothing drawn here.
 */
namespace Hatchery.ContentGen.Slime;

/// <summary>Draws the layers of one part by type and art variant.</summary>
public static class PartArt
{
    public static PartPainter Draw(string type, int variant)
    {
        var painter = new PartPainter(type);
        switch (type)
        {
            case "body": BodyArt.Draw(painter, variant); break;
            case "head": HeadArt.Draw(painter, variant); break;
            case "eye": EyeArt.Draw(painter, variant); break;
            case "mouth": MouthArt.Draw(painter, variant); break;
            case "tail": TailArt.Draw(painter, variant); break;
        }
        return painter;
    }
}
