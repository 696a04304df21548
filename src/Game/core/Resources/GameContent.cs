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
        loader.Includes = address =>
            content.TryReadFile(address, out var bytes) ? loader.Load(System.Text.Encoding.UTF8.GetString(bytes), address) : null;
        content.RegisterDecoder(ContentTypes.Sprite, (e, bytes) => sprites.Decode(e.Address, bytes));
        content.RegisterDecoder(ContentTypes.Template, (e, bytes) => loader.Load(System.Text.Encoding.UTF8.GetString(bytes), e.Address));
    }

    /// <summary>A template loader that knows the engine's components and every component of the game.</summary>
    public static TemplateLoader CreateTemplateLoader(ISpriteSource sprites)
    {
        var loader = new TemplateLoader(sprites);
        foreach (var type in new[]
                 {
                     typeof(Animator), typeof(ParticleSystem), typeof(AudioSource), typeof(VideoPlayer),
                     typeof(SkeletonGraphic), typeof(SkeletonRenderer),
                 })
            loader.Register(type);
        var kinds = typeof(GameContent).Assembly.GetTypes().Where(t =>
            typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition && t.GetConstructor(Type.EmptyTypes) != null);
        foreach (var kind in kinds) loader.Register(kind);
        return loader;
    }
}
