/*
 * Gives each call a loader of its own, while the sprites are created on first need and shared by
 * the loaders.
 */
using Hatchery.Core.Resources;
using Hatchery.Engine.Templates;

namespace Hatchery.Game.Tests.Support;

/// <summary>The game's own template loader over the content folder's sprites and includes.</summary>
internal static class ScreenTemplateLoader
{
    private static readonly Lazy<ContentFolderSprites> Sprites = new(() => new ContentFolderSprites());

    public static TemplateLoader Create()
    {
        var loader = GameContent.CreateTemplateLoader(Sprites.Value);
        // The lambda calls the very loader it is set on, so includes within includes resolve the
        // same way; an absent file gives null.
        loader.Includes = address => File.Exists(Path.Combine(RepoContent.Root, "global", address)) ? loader.Load(RepoContent.Read(address), address) : null;
        return loader;
    }

    public static Template Load(string address) => Create().Load(RepoContent.Read(address), address);
}
