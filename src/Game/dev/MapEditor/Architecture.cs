namespace Hatchery.Dev.MapEditor;

/// <summary>A building of the editor's palette, drawn in front of those above it and, within a row, of those to its left.</summary>
public sealed class Architecture : Behaviour
{
    public SpriteRenderer? renderer;

    protected override void Awake() => renderer ??= GetComponent<SpriteRenderer>();

    public static int SortingOrderAt(Vector3 position) => (int)(position.X * 10 + position.Y * -1000);

    public void SetSortingOrder()
    {
        if (renderer != null) renderer.SortingOrder = SortingOrderAt(Transform.Position);
    }

    public void Flip()
    {
        if (renderer != null) renderer.FlipX = !renderer.FlipX;
    }
}
