/*
 * Treats a tile as free while its Name is empty, then returns a copy as the undo record: Undo
 * clears the tile, Redo builds there again.
 */
namespace Hatchery.Dev.MapEditor;

/// <summary>Builds the palette's chosen building on a free tile.</summary>
public sealed class Draw : ArchitectureCommand
{
    public Draw(ArchitecturePlacer placer) : this(placer, "") { }

    public Draw(ArchitecturePlacer placer, string architecture) : base(placer, architecture) { }

    public override Command? Invoke(Tile tile)
    {
        if (!string.IsNullOrEmpty(tile.Name)) return null;
        this.tile = tile;
        Place();
        // A later Invoke overwrites this.tile; the copy keeps its own.
        return DeepCopy();
    }

    public override void Undo() => Remove();

    public override void Redo() => Place();

    public override Command DeepCopy() => new Draw(_placer, architecture) { tile = tile };
}
