namespace Hatchery.Dev.MapEditor;

/// <summary>The isometric cell grid of the editor: a cell is one unit wide and half a unit high, cell (0, 0) at the grid's origin.</summary>
public sealed class TileGrid : Behaviour
{
    public Vector2 CellSize = new(1f, 0.5f);

    /// <summary>The cell whose diamond holds <paramref name="world"/>.</summary>
    public (int X, int Y) WorldToCell(Vector3 world)
    {
        var local = world - Transform.Position;
        var across = local.X / (CellSize.X / 2);
        var up = local.Y / (CellSize.Y / 2);
        return ((int)MathF.Round((across + up) / 2), (int)MathF.Round((up - across) / 2));
    }

    public Vector3 GetCellCenterWorld(int x, int y) =>
        Transform.Position + new Vector3((x - y) * CellSize.X / 2, (x + y) * CellSize.Y / 2, 0);
}
