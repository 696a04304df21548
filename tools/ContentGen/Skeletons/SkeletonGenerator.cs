/*
 * Runs the three skeleton builders and saves their JSON, then draws and saves the egg and door
 * layers as PNG. Each picture goes to the address given by its skeleton's PictureAddress, which is
 * also the path in the JSON, so both sides must keep using that method.
 */
using Hatchery.ContentGen.Catalog;

namespace Hatchery.ContentGen.Skeletons;

/// <summary>Writes the slime, egg and egg-draw door skeletons with the egg and door pictures.</summary>
public sealed class SkeletonGenerator : IGenerator
{
    public string Name => "skeletons";

    public void Run(ContentWriter writer)
    {
        writer.WriteText("slime", SlimeSkeleton.Address, SlimeSkeleton.Build());
        writer.WriteText("slime", EggSkeleton.Address, EggSkeleton.Build());
        writer.WriteText("global", DoorSkeleton.Address, DoorSkeleton.Build());
        foreach (var rating in Ratings.Names)
        {
            foreach (var (slot, layer) in EggArt.Draw(rating))
            {
                // Run owns the drawn layers, so each is encoded before it is disposed.
                writer.Write("slime", EggSkeleton.PictureAddress(rating, slot), layer.ToPng());
                layer.Dispose();
            }
        }
        foreach (var skin in DoorArt.Skins)
        {
            foreach (var (slot, layer) in DoorArt.Draw(skin))
            {
                writer.Write("global", DoorSkeleton.PictureAddress(skin, slot), layer.ToPng());
                layer.Dispose();
            }
        }
    }
}
