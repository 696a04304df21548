namespace Hatchery.Dev.MapEditor;

/// <summary>Builds the palette's chosen building on a free tile.</summary>
public sealed class Draw : Command
{
    private readonly ArchitecturePlacer _placer;
    public string architecture = "";
    public Tile? tile;

    public Draw(ArchitecturePlacer placer) => _placer = placer;

    public Draw(ArchitecturePlacer placer, string architecture) : this(placer) => this.architecture = architecture;

    public override Command? Invoke(Tile tile)
    {
        if (!string.IsNullOrEmpty(tile.Name)) return null;
        _placer.Place(tile, architecture);
        this.tile = tile;
        return DeepCopy();
    }

    public override void Undo()
    {
        if (tile != null) _placer.Remove(tile);
    }

    public override void Redo()
    {
        if (tile != null) _placer.Place(tile, architecture);
    }

    public override Command DeepCopy() => new Draw(_placer, architecture) { tile = tile };
}
