using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tweening;

/// <summary>Something with a colour that tweens can fade or tint (images, texts, sprites).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
