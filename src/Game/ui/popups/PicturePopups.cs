using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>What the picture popups share: the frame takes the picture's shape, and the picture grows in.</summary>
public static class PicturePopups
{
    /// <summary>The frame's height follows its width at the picture's aspect ratio.</summary>
    public static void Fit(AspectRatioFitter? fitter, Sprite sprite)
    {
        if (fitter == null) return;
        fitter.AspectMode = AspectMode.WidthControlsHeight;
        fitter.AspectRatio = sprite.Region.Width / sprite.Region.Height;
    }

    /// <summary>From 0.7 to full size in 0.3 seconds, overshooting a little.</summary>
    public static void Grow(Transform? container)
    {
        if (container == null) return;
        container.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
        Tweens.Sequence(container.Host).Append(container.TweenScale(1f, 0.3f).SetEase(Ease.OutBack));
    }
}
