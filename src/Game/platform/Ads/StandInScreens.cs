using Hatchery.Engine.Content;

namespace Hatchery.Platform.Ads;

/// <summary>Puts the stand-in networks' screens over everything; none where the game has no content to build them from.</summary>
internal static class StandInScreens
{
    public static GameObject? Instantiate(string path) =>
        EngineHost.Current.Services.TryGet<ContentService>(out _)
            ? Managers.Resource.Instantiate(path, Managers.UI.GlobalUIRoot.Transform)
            : null;
}
