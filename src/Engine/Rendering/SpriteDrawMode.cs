namespace Hatchery.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>9-sliced over <see cref="SpriteRenderer.Size"/>: corners keep their size.</summary>
    Sliced,
}
