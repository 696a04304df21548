namespace Hatchery.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>9-sliced by the sprite's border.</summary>
    Sliced,
    /// <summary>Only a part shown, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
