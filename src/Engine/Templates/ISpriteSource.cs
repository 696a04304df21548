using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Templates;

/// <summary>Finds sprites by address ("ui/frame_large") for templates; the content service backs it.</summary>
public interface ISpriteSource
{
    bool TryGetSprite(string address, out Sprite sprite);
}
