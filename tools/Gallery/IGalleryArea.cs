namespace Hatchery.Gallery;

/// <summary>
/// A part of the game's screens in the gallery. Each area is its own class (one file per area under Areas/),
/// found by reflection, so adding a screen's pictures never touches a shared list.
/// </summary>
public interface IGalleryArea
{
    IEnumerable<GalleryState> States();
}
