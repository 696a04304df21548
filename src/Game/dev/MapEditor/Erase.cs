/*
 * Clears a tile that holds a building object and returns a copy whose Undo rebuilds that building
 * by name and whose Redo clears it again.
 */
namespace Hatchery.Dev.MapEditor;

/// <summary>Takes the building off a tile, remembering which it was.</summary>
public sealed class Erase : ArchitectureCommand
{
    private const string LogTag = "MapEditor";

    public Erase(ArchitecturePlacer placer) : this(placer, "") { }

    public Erase(ArchitecturePlacer placer, string architecture) : base(placer, architecture) { }

    public override Command? Invoke(Tile tile)
    {
        if (tile.go == null)
        {
            Log.Info(LogTag, "Not Erase");
            return null;
        }
        // Read before Remove, which empties tile.Name; Undo would otherwise have no template name
        // to build from.
        architecture = tile.Name;
        this.tile = tile;
        Remove();
        return DeepCopy();
    }

    public override void Undo() => Place();

    public override void Redo() => Remove();

    public override Command DeepCopy() => new Erase(_placer, architecture) { tile = tile };
}
