using Hatchery.Engine.Templates;

namespace Hatchery.Game.Tests.Support;

/// <summary>A template loader that knows every component kind of the game and the content folder's sprites.</summary>
internal static class ScreenTemplateLoader
{
    private static readonly Lazy<ContentFolderSprites> Sprites = new(() => new ContentFolderSprites());

    public static TemplateLoader Create()
    {
        var loader = new TemplateLoader(Sprites.Value);
        var kinds = typeof(Managers).Assembly.GetTypes().Where(t =>
            typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null);
        foreach (var kind in kinds) loader.Register(kind);
        loader.Includes = address => File.Exists(Path.Combine(RepoContent.Root, "global", address)) ? loader.Load(RepoContent.Read(address), address) : null;
        return loader;
    }

    public static Template Load(string address) => Create().Load(RepoContent.Read(address), address);
}
