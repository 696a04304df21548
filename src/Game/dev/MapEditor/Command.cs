namespace Hatchery.Dev.MapEditor;

/// <summary>An edit of the map that can be undone and redone; a tile click invokes the current one.</summary>
public class Command
{
    /// <summary>Applies the edit to <paramref name="tile"/>; returns the command to record, or none when nothing changed.</summary>
    public virtual Command? Invoke(Tile tile) => this;
    public virtual void Undo() { }
    public virtual void Redo() { }
    public virtual Command? DeepCopy() => null;
}
