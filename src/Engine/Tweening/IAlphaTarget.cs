namespace Hatchery.Engine.Tweening;

/// <summary>Something with an alpha of its own that tweens can fade (canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
