namespace Hatchery.Gallery;

/// <summary>
/// One picture of the gallery: a name ("area/state", also its file name), the player it needs, and the script
/// that brings the running game to the state (opens the screen, clicks to the state) before it is taken, from the
/// scene it starts in.
/// </summary>
public sealed record GalleryState(string Name, Func<GalleryContext, IEnumerator> Show, PlayerSeed? Seed = null, string Scene = Game.Scenes.HomeSceneLayout.SceneName)
{
    /// <summary>The file the picture is written to, under the language's folder.</summary>
    public string FileName => Name.Replace('/', '-') + ".png";
}
