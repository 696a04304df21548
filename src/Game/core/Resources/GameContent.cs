using System.Collections.Concurrent;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Content;
using Hatchery.Engine.Particles;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Video;

namespace Hatchery.Core.Resources;

/// <summary>Teaches a content service the game's kinds: sprites with their slices, and templates built of the game's components.</summary>
public static class GameContent
{
    public static void Register(ContentService content)
    {
        var sprites = new ContentSprites(content);
        var loader = CreateTemplateLoader(sprites);
        // Screens copy the same widgets again and again: each version of an included file is read once.
        var included = new ConcurrentDictionary<(string Address, string Sha256), Template>();
        loader.Includes = address =>
        {
            if (content.Catalogue.Find(address) is not { } entry) return null;
            if (included.TryGetValue((address, entry.Sha256), out var known)) return known;
            if (!content.TryReadFile(address, out var bytes)) return null;
            return included[(address, entry.Sha256)] = loader.Load(System.Text.Encoding.UTF8.GetString(bytes), address);
        };
        content.RegisterDecoder(ContentTypes.Sprite, (e, bytes) => sprites.Decode(e.Address, bytes));
        content.RegisterDecoder(ContentTypes.Template, (e, bytes) => loader.Load(System.Text.Encoding.UTF8.GetString(bytes), e.Address));
    }

    // Every loader knows the same kinds; they are found once, by reflection over the whole game.
    private static readonly Lazy<Type[]> Kinds = new(() =>
    [
        typeof(Animator), typeof(ParticleSystem), typeof(AudioSource), typeof(VideoPlayer), typeof(SkeletonGraphic), typeof(SkeletonRenderer),
        .. typeof(GameContent).Assembly.GetTypes().Where(t =>
            typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition && t.GetConstructor(Type.EmptyTypes) != null),
    ]);

    /// <summary>A template loader that knows the engine's components and every component of the game.</summary>
    public static TemplateLoader CreateTemplateLoader(ISpriteSource sprites)
    {
        var loader = new TemplateLoader(sprites);
        foreach (var kind in Kinds.Value) loader.Register(kind);
        return loader;
    }

    /// <summary>Finds the component kinds on the pool, so the first template does not wait for the search.</summary>
    public static Task Prepare() => Task.Run(() => Kinds.Value);
}
