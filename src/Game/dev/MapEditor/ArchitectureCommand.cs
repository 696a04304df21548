namespace Hatchery.Dev.MapEditor;

/// <summary>A command about one building on one tile, made through the placer.</summary>
public abstract class ArchitectureCommand : Command
{
    protected readonly ArchitecturePlacer _placer;
    public string architecture = "";
    public Tile? tile;

    protected ArchitectureCommand(ArchitecturePlacer placer, string architecture)
    {
        _placer = placer;
        this.architecture = architecture;
    }

    protected void Place()
    {
        if (tile != null) _placer.Place(tile, architecture);
    }

    protected void Remove()
    {
        if (tile != null) _placer.Remove(tile);
    }
}
