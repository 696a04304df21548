namespace Hatchery.Dev.MapEditor;

/// <summary>Takes the building off a tile, remembering which it was.</summary>
public sealed class Erase : Command
{
    private const string LogTag = "MapEditor";
    private readonly ArchitecturePlacer _placer;
    public string architecture = "";
    public Tile? tile;

    public Erase(ArchitecturePlacer placer) => _placer = placer;

    public Erase(ArchitecturePlacer placer, string architecture) : this(placer) => this.architecture = architecture;

    public override Command? Invoke(Tile tile)
    {
        if (tile.go == null)
        {
            Log.Info(LogTag, "Not Erase");
            return null;
        }
        architecture = tile.Name;
        _placer.Remove(tile);
        this.tile = tile;
        return DeepCopy();
    }

    public override void Undo()
    {
        if (tile != null) _placer.Place(tile, architecture);
    }

    public override void Redo()
    {
        if (tile != null) _placer.Remove(tile);
    }

    public override Command DeepCopy() => new Erase(_placer, architecture) { tile = tile };
}
