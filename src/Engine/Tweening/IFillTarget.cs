namespace Hatchery.Engine.Tweening;

/// <summary>Something with a fill amount 0..1 that tweens can run (filled images).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
